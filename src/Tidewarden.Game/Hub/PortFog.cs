using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Hub;

/// <summary>
/// The haze over the harbour: a sea mist that lies on the water and thins towards the roofs and tree tops, in
/// one of a few weathers. The port camera draws through it.
/// </summary>
public sealed class PortFog
{
    /// <summary>Which weather each count of visits takes after the first few: entry count mod 5.</summary>
    private static readonly int[] StyleByVisit = [3, 4, 1, 2];

    /// <summary>Clear, morning mist, golden haze, grey drizzle, rosy dusk.</summary>
    public static readonly IReadOnlyList<FogStyle> Styles =
    [
        new("clear", Color.Hex("#D6F1FF"), 0.08f),
        new("mist", Color.Hex("#EAF4F8"), 0.4f),
        new("golden", Color.Hex("#FFD28A"), 0.3f),
        new("drizzle", Color.Hex("#A9B8C7"), 0.42f),
        new("dusk", Color.Hex("#F2A7B8"), 0.32f),
    ];

    /// <summary>World height where the mist ends; it thickens downwards to the sea.</summary>
    public const float Top = 7f;

    public Camera camera = null!;

    public int style { get; private set; }

    /// <summary>The weather of the n-th time the port's fog is set: the clear day for the first two visits and every fifth one.</summary>
    public static int StyleFor(int timesSet) => timesSet < 3 || timesSet % 5 == 4 ? 0 : StyleByVisit[timesSet % 5];

    public void Apply(int index)
    {
        style = Math.Clamp(index, 0, Styles.Count - 1);
        var chosen = Styles[style];
        // The fog rule fades what lies below a surface: a surface above the harbour makes a mist lying on the sea.
        camera.depthFog = new DepthFog
        {
            color = chosen.color, surfaceHeight = Top, startDepth = 0f, endDepth = Top + 1f, maxAmount = chosen.amount,
        };
    }

    /// <summary>One weather: the mist's colour and its strongest share of what it covers.</summary>
    public sealed record FogStyle(string name, Color color, float amount);
}
