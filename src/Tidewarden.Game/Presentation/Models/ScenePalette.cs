using Tidewarden.Engine;

namespace Tidewarden.Game.Presentation.Models;

/// <summary>The colours of the world's models, one set for the whole game so every scene reads as one.</summary>
public static class ScenePalette
{
    public static readonly Color SkyTop = Color.Hex("#7EC8F0");
    public static readonly Color SkyHorizon = Color.Hex("#D6F1FF");
    public static readonly Color HarbourSea = Color.Hex("#2FA4C8");
    public static readonly Color Foam = Color.Hex("#EAF8FF");
    public static readonly Color ShallowWater = Color.Hex("#1E8FB8");
    public static readonly Color DeepWater = Color.Hex("#0A2A47");

    public static readonly Color Sand = Color.Hex("#F2D9A0");
    public static readonly Color Grass = Color.Hex("#6CC070");
    public static readonly Color Trees = Color.Hex("#3E9A5A");
    public static readonly Color Rock = Color.Hex("#8A8F98");
    public static readonly Color Wood = Color.Hex("#A8743F");
    public static readonly Color Roof = Color.Hex("#D9624A");
    public static readonly Color Wall = Color.Hex("#F4F1E8");

    public static readonly Color BoatHull = Color.Hex("#F4F1E8");
    public static readonly Color BoatTrim = Color.Hex("#2E4057");
    public static readonly Color BoatAccent = Color.Hex("#E8A33D");

    /// <summary>Wood a shade darker, for posts and trunks next to planks.</summary>
    public static readonly Color DarkWood = Color.Hex("#7A5230");

    /// <summary>Rock and weed on the sea floor, dark so they stand as silhouettes against the deep water.</summary>
    public static readonly Color SeabedRock = Color.Hex("#2B3A4A");
    public static readonly Color Weed = Color.Hex("#1F5A4A");
}
