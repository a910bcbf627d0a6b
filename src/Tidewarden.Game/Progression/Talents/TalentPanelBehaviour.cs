using Tidewarden.Engine;
using Tidewarden.Game.Config;

namespace Tidewarden.Game.Progression.Talents;

/// <summary>One tree's page of the talent window; the page on show is the one the window's texts speak of.</summary>
public sealed class TalentPanelBehaviour : Component
{
    public static TalentPanelBehaviour? currentDisplayingInstance;

    public TalentCategory category;
    public List<TalentSlotBehaviour> slots = [];

    // Its tab turned it on: the window's header follows the tree shown.
    protected override void OnEnable()
    {
        currentDisplayingInstance = this;
        if (TalentWindowBehaviour.instance is { isOpen: true } window) window.Refresh();
    }

    protected override void OnDisable()
    {
        if (currentDisplayingInstance == this) currentDisplayingInstance = null;
    }

    protected override void OnDestroy()
    {
        if (currentDisplayingInstance == this) currentDisplayingInstance = null;
    }

    public void Redraw()
    {
        foreach (var slot in slots)
        {
            slot.Bind();
            slot.Redraw();
        }
    }
}
