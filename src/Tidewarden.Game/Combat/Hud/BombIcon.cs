using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Combat.Hud;

/// <summary>
/// One bomb of the store: held, a dark iron ball with a lit amber fuse and a glint; spent, only its empty socket,
/// a faint hollow ring. The two differ in shape as well as in shade, so the count reads at a glance.
/// </summary>
public sealed class BombIcon : Component
{
    public static readonly Color HeldFill = Color.Hex("#1E2A36");
    public static readonly Color HeldRim = Color.Hex("#3A4A5A");
    public static readonly Color SocketFill = UiPalette.Inset.WithAlpha(0.35f);
    public static readonly Color SocketRim = UiPalette.MutedText.WithAlpha(0.45f);

    public Image body = null!;
    public GameObject glint = null!;
    public GameObject fuse = null!;

    public bool held { get; private set; } = true;

    public void Show(bool isHeld)
    {
        held = isHeld;
        body.color = isHeld ? HeldFill : SocketFill;
        body.outlineColor = isHeld ? HeldRim : SocketRim;
        glint.SetActive(isHeld);
        fuse.SetActive(isHeld);
    }
}
