using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Hub.Islands;

/// <summary>
/// The "Play" sign over the play island, so a new player knows where the fights start: it rides above the island
/// as the port camera moves, shows while the island stands in view, and a tap on it is a tap on the island.
/// </summary>
public sealed class PlayMarker : Component
{
    /// <summary>World units above the island's foot where the sign hangs: over its roofs and trees.</summary>
    public static readonly Vector3 Above = new(0f, 5.5f, 0f);

    public static readonly Vector2 Size = new(300f, 96f);

    public IslandBehaviour island = null!;
    public GameObject sign = null!;

    /// <summary>Hangs the sign in the port's layer of main buttons, which the fights hide.</summary>
    public static PlayMarker Create(Transform layer, IslandBehaviour island)
    {
        var holder = UiFactory.Box(layer, "PlayMarker", Size);
        holder.Place(UiAnchor.TopLeft, Vector2.Zero, Size, UiAnchor.Center);
        var button = UiFactory.TextButton(holder.transform, "BtnPlay", LocCodes.UI_Play, ButtonStyle.Primary, Size, () =>
        {
            UiSounds.Play(UiSounds.Tap);
            island.OnTapped();
        });
        holder.gameObject.AddComponent(new WorldAnchor { target = island.transform, offset = Above, rect = holder });
        holder.gameObject.AddComponent<Presentation.Accessibility.FollowsWorld>();
        return holder.gameObject.AddComponent(new PlayMarker { island = island, sign = button.gameObject });
    }

    protected override void Update()
    {
        var shown = island.isShownAtRest;
        if (sign.activeSelf != shown) sign.SetActive(shown);
    }
}
