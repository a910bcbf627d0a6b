using Tidewarden.Engine;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>
/// A strip of up to three tabs over a window's pages: one tab is on at a time, and the strip lays out one,
/// two or three chosen tabs centred, narrower the more there are.
/// </summary>
public sealed class WindowTabsBehaviour : Component
{
    public List<WindowTabBehaviour> tabs = [];
    public bool hasSound = true;
    public float tabWidth_1 = 300f;
    public float tabWidth_2 = 240f;
    public float tabWidth_3 = 210f;
    public float offsetX_2 = 150f;
    public float offsetX_3 = 210f;

    private int _currentTab;

    /// <summary>Told the tab that was just set, counted from 0, so a page can fill itself as it shows.</summary>
    public Action<int>? onTabChanged;

    public void SetTab(int index)
    {
        if (index < 0 || index >= tabs.Count)
        {
            Log.Warning($"No tab {index} in a strip of {tabs.Count}");
            return;
        }

        _currentTab = index;
        for (var i = 0; i < tabs.Count; i++)
        {
            if (i == index) tabs[i].On();
            else tabs[i].Off();
        }

        onTabChanged?.Invoke(index);
    }

    /// <summary>The tab that is on, counted from 1.</summary>
    public int GetCurrentTab() => _currentTab + 1;

    public void OnClickTab1() => ClickTab(0);
    public void OnClickTab2() => ClickTab(1);
    public void OnClickTab3() => ClickTab(2);

    public void Off()
    {
        foreach (var tab in tabs) tab.Off();
    }

    public void HideAll()
    {
        foreach (var tab in tabs) tab.gameObject.SetActive(false);
    }

    public void SetTo1TabLayout(int a)
    {
        HideAll();
        Place(a, 0f, tabWidth_1);
    }

    public void SetTo2TabsLayout(int a, int b)
    {
        HideAll();
        Place(a, -offsetX_2, tabWidth_2);
        Place(b, offsetX_2, tabWidth_2);
    }

    public void SetTo3TabsLayout(int a, int b, int c)
    {
        HideAll();
        Place(a, -offsetX_3, tabWidth_3);
        Place(b, 0f, tabWidth_3);
        Place(c, offsetX_3, tabWidth_3);
    }

    private void ClickTab(int index)
    {
        if (hasSound) UiSounds.Play(UiSounds.Tap);
        SetTab(index);
    }

    /// <summary>Shows the tab at an x offset and width, keeping its height and its y.</summary>
    private void Place(int index, float x, float width)
    {
        if (index < 0 || index >= tabs.Count)
        {
            Log.Warning($"No tab {index} in a strip of {tabs.Count}");
            return;
        }

        var tab = tabs[index];
        tab.gameObject.SetActive(true);
        var rect = tab.GetComponent<RectTransform>()!;
        rect.anchoredPosition = rect.anchoredPosition with { X = x };
        rect.sizeDelta = rect.sizeDelta with { X = width };
    }
}
