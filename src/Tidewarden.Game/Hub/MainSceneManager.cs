using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Hub;

/// <summary>
/// The holder of the port: its islands and which of them the campaign has opened, their move in and out of
/// view, the port's middle and its fog.
/// </summary>
public sealed class MainSceneManager : Service<MainSceneManager>
{
    public IslandBehaviour? playIsland;
    public IslandBehaviour? merchantIsland;
    public IslandBehaviour? shipIsland;
    public IslandBehaviour? townIsland;
    public IslandBehaviour? workshopIsland;
    public IslandBehaviour? fishingIsland;
    public IslandBehaviour? airshipIsland;

    public Transform islandCenter = null!;

    /// <summary>The curve every island moves in and out on, from 0 (out of view) to 1 (in place): it overshoots a little and settles, as if riding in on a wave.</summary>
    public FloatCurve acAppear = new((0f, 0f), (0.55f, 0.82f), (0.8f, 1.04f), (1f, 1f));

    public PortFog? fog;

    /// <summary>Shows the airship island before its threshold, as a teaser of what comes next.</summary>
    public bool testHasNewVersion;

    public int timesSetFogColor;

    protected override void Start() => SetFogColor();

    /// <summary>Thin outlines on every island, then the islands the campaign has opened.</summary>
    public void Refresh()
    {
        foreach (var island in IslandBehaviour.islands) island.SetOutline(IslandBehaviour.OutlineThin);
        RefreshIslands();
    }

    public void RefreshIslands()
    {
        var gates = ConfigService.instance.tutorialConfig.minLevelIndexEnableFunctionsData;
        var next = LevelService.instance.GetNextCampaignLevelIndex();
        Show(playIsland, true);
        Show(shipIsland, true);
        Show(merchantIsland, next >= gates.merchant);
        Show(townIsland, next >= gates.town);
        Show(workshopIsland, next >= gates.workshop);
        Show(fishingIsland, next >= gates.fishing);
        // The fishing boat belongs to its pier: no boat floats where the pier is not yet. Only its look is hidden,
        // since the port view's swap shows the harbour's objects again after this refresh.
        if (fishingIsland is not null) Port.Fishing.FishingBoatBehaviour.instance?.ShowWithPier(fishingIsland.gameObject.activeSelf);
        Show(airshipIsland, next >= gates.airship || testHasNewVersion);
    }

    public void AppearIslands(bool hardReset)
    {
        foreach (var island in IslandBehaviour.islands) island.Appear(hardReset);
    }

    public void DisappearIslands(bool hardReset)
    {
        foreach (var island in IslandBehaviour.islands) island.Disappear(hardReset);
    }

    /// <summary>Every island but this one moves out; this one comes (back) in.</summary>
    public void DisappearOtherIslands(IslandBehaviour island)
    {
        foreach (var other in IslandBehaviour.islands)
            if (other != island) other.Disappear(false);
        island.Appear(false);
    }

    /// <summary>Once when the port first shows and on every return to it: the weather changes now and then.</summary>
    /// <summary>The wonders ask the fleet again, as when an ability is learned in the port.</summary>
    public static void RecheckWonders()
    {
        Islands.SharkIsland.instance?.TryShowShark();
        Islands.PortalIsland.instance?.TryShowPortal();
        Islands.BirdIsland.instance?.TryShowBird();
        Islands.StatuesBehaviour.instance?.TryShowStatues();
    }

    public void SetFogColor()
    {
        timesSetFogColor++;
        fog?.Apply(PortFog.StyleFor(timesSetFogColor));
    }

    /// <summary>An island whose feature is not in the game yet stays hidden, whatever its threshold.</summary>
    private static void Show(IslandBehaviour? island, bool opened)
    {
        if (island is null) return;
        var shown = opened && island.featureExists;
        if (island.gameObject.activeSelf != shown) island.gameObject.SetActive(shown);
    }
}
