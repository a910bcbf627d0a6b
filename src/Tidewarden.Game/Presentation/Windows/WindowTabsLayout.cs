using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>Builds a tab strip: each tab a button with a primary plate while on and a secondary one while off.</summary>
public static class WindowTabsLayout
{
    public const float TabHeight = 80f;

    /// <summary>Tabs captioned by the codes, each showing its page (or none); the strip's pieces are laid out in a row.</summary>
    public static WindowTabsBehaviour Create(Transform parent, string name, IReadOnlyList<string> codes,
        IReadOnlyList<GameObject?> pages)
    {
        if (codes.Count is < 1 or > 3 || pages.Count != codes.Count)
            throw new ArgumentException($"A tab strip holds one to three tabs, each with its page slot; '{name}' has {codes.Count}.");
        var strip = UiFactory.Box(parent, name, new Vector2(720f, TabHeight));
        WindowTabsBehaviour? tabs = null;
        Action[] clicks = [() => tabs!.OnClickTab1(), () => tabs!.OnClickTab2(), () => tabs!.OnClickTab3()];
        var list = new List<WindowTabBehaviour>();
        for (var i = 0; i < codes.Count; i++)
        {
            var tab = UiFactory.Box(strip.transform, "Tab" + (i + 1), new Vector2(240f, TabHeight));
            tab.gameObject.AddComponent(new Image { color = Color.Clear });
            tab.gameObject.AddComponent<Button>().onClick.AddListener(clicks[i]);
            var on = UiFactory.Plate(tab.transform, "On", codes[i], ButtonStyle.Primary, tab.sizeDelta);
            var off = UiFactory.Plate(tab.transform, "Off", codes[i], ButtonStyle.Secondary, tab.sizeDelta);
            // The plates are the tab's looks; the tab itself takes the tap.
            foreach (var plate in new[] { on, off })
            {
                plate.raycastTarget = false;
                plate.rectTransform.Stretch();
            }

            list.Add(tab.gameObject.AddComponent(new WindowTabBehaviour { tabOn = on.gameObject, tabOff = off.gameObject, content = pages[i] }));
        }

        tabs = strip.gameObject.AddComponent(new WindowTabsBehaviour { tabs = list });
        switch (list.Count)
        {
            case 1:
                tabs.SetTo1TabLayout(0);
                break;
            case 2:
                tabs.SetTo2TabsLayout(0, 1);
                break;
            default:
                tabs.SetTo3TabsLayout(0, 1, 2);
                break;
        }

        tabs.SetTab(0);
        return tabs;
    }
}
