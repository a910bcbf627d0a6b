using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Combat.Hud;

/// <summary>The bomb store on the display: one icon per bomb the store holds, a bomb for each held, an empty socket for each spent.</summary>
public sealed class BombContainer : Service<BombContainer>
{
    public List<BombIcon> bombList = [];

    /// <summary>The panel around the icons, sized to the ones shown.</summary>
    public RectTransform? frame;

    public float iconSpacing = 70f;
    public float framePadding = 24f;

    private int _shown;
    private int _rest;

    public int shownCount => _shown;
    public int restCount => _rest;

    /// <summary>The first num icons are shown, the others hidden.</summary>
    public void SetBombNum(int num)
    {
        _shown = Math.Clamp(num, 0, bombList.Count);
        for (var i = 0; i < bombList.Count; i++) bombList[i].gameObject.SetActive(i < _shown);
        if (frame is not null)
            frame.sizeDelta = frame.sizeDelta with { X = Math.Max(1, _shown) * iconSpacing + framePadding * 2f - (iconSpacing - IconSize()) };
    }

    /// <summary>The first num icons are held bombs, the rest empty sockets.</summary>
    public void SetBombRestNum(int num)
    {
        _rest = Math.Clamp(num, 0, bombList.Count);
        for (var i = 0; i < bombList.Count; i++) bombList[i].Show(i < _rest);
    }

    private float IconSize() => bombList.Count > 0 ? bombList[0].body.rectTransform.sizeDelta.X : 0f;
}
