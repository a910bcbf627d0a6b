using Tidewarden.Engine;

namespace Tidewarden.Game.Presentation.Ui;

/// <summary>The interface colours: one palette for every window, popup and bar.</summary>
public static class UiPalette
{
    /// <summary>Window and popup bodies are solid deep navy: nothing of what lies behind may read through them.</summary>
    public static readonly Color PanelFill = Color.Hex("#10263F");

    /// <summary>Plates over the scene (top bar, combat display) stay slightly see-through so the sea reads behind them.</summary>
    public static readonly Color HudFill = Color.Hex("#10263F").WithAlpha(0.95f);

    public static readonly Color PanelBorder = Color.Hex("#2E6A8E");

    /// <summary>A well inside a panel: bar tracks, item cells.</summary>
    public static readonly Color Inset = Color.Hex("#0A1A2E");

    public static readonly Color Text = Color.Hex("#F5F7FA");
    public static readonly Color MutedText = Color.Hex("#A9B8C7");

    public static readonly Color Primary = Color.Hex("#F2A93B");
    public static readonly Color PrimaryText = Color.Hex("#2A1A00");
    public static readonly Color Secondary = Color.Hex("#2E6A8E");

    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color Diamond = Color.Hex("#5CE1E6");
    public static readonly Color Experience = Color.Hex("#9B7BFF");

    public static readonly Color Success = Color.Hex("#46C46C");
    public static readonly Color Danger = Color.Hex("#E5484D");

    /// <summary>Behind a modal window the scene is dimmed to about a third of its brightness.</summary>
    public static readonly Color Dim = Color.Black.WithAlpha(0.65f);
}
