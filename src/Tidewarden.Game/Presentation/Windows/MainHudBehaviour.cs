using System.Globalization;
using Tidewarden.Engine;
using Tidewarden.Engine.Tweening;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>
/// The port's top bar: the player level with its experience bar, and four slots that each show an item held
/// (a picture and the amount). Windows choose which currencies it shows while they are open.
/// </summary>
public sealed class MainHudBehaviour : Service<MainHudBehaviour>
{
    public enum MainHudMode { Custom = 0, ExpGoldDiamond = 1, Tokens = 2 }

    public const float ExpAnimationSeconds = 0.5f;

    public Label amountExp = null!;
    public Label amountExpMax = null!;
    public Label amountLevel = null!;
    public Label amount1 = null!;
    public Label amount2 = null!;
    public Label amount3 = null!;
    public Label amount4 = null!;
    public Image bar = null!;
    public CanvasGroup cg = null!;
    public GameObject playerLevelView = null!;

    private bool _showPlayerLevel;
    private string _itemId1 = "";
    private string _itemId2 = "";
    private string _itemId3 = "";
    private string _itemId4 = "";
    private Tween? _expAnimation;

    protected override void OnAwake() => Hide();

    public bool showsPlayerLevel => _showPlayerLevel;

    /// <summary>The item ids of the four slots, empty for an empty slot.</summary>
    public (string, string, string, string) slotItems => (_itemId1, _itemId2, _itemId3, _itemId4);

    public void SetMode(MainHudMode mode)
    {
        switch (mode)
        {
            case MainHudMode.Custom:
                SetMode(false, "", "", "", "");
                break;
            case MainHudMode.ExpGoldDiamond:
                SetMode(true, "", "", ItemIds.Gold, ItemIds.Diamond);
                break;
            case MainHudMode.Tokens:
                SetMode(false, ItemIds.Token1, ItemIds.Token2, ItemIds.Token3, ItemIds.Token4);
                break;
        }
    }

    public void SetMode(bool showPlayerLevel, string id1, string id2, string id3, string id4)
    {
        _showPlayerLevel = showPlayerLevel;
        _itemId1 = id1 ?? "";
        _itemId2 = id2 ?? "";
        _itemId3 = id3 ?? "";
        _itemId4 = id4 ?? "";
        Refresh();
    }

    /// <summary>Reads the selected slot again; before a slot is chosen there is nothing to show.</summary>
    public void Refresh()
    {
        if (!HasSelectedSlot()) return;
        playerLevelView.SetActive(_showPlayerLevel);
        if (_showPlayerLevel) SetExp(false);
        ShowSlot(amount1, _itemId1);
        ShowSlot(amount2, _itemId2);
        ShowSlot(amount3, _itemId3);
        ShowSlot(amount4, _itemId4);
    }

    public void SetExp(bool withAnim)
    {
        if (!HasSelectedSlot()) return;
        var ux = UxService.instance;
        var level = ux.GetItemAmount(ItemIds.PlayerLevel);
        var exp = ux.GetItemAmount(ItemIds.Exp);
        var top = ux.GetExpTop();
        amountLevel.text = level.ToString(CultureInfo.InvariantCulture);
        amountExpMax.text = "/" + top.ToString(CultureInfo.InvariantCulture);
        var fraction = top > 0 ? Math.Clamp(exp / (float)top, 0f, 1f) : 0f;
        _expAnimation?.Kill();
        if (!withAnim)
        {
            bar.fillAmount = fraction;
            amountExp.text = exp.ToString(CultureInfo.InvariantCulture);
            return;
        }

        var fromBar = bar.fillAmount;
        var fromExp = int.TryParse(amountExp.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : 0;
        _expAnimation = scene.Tweens.To(() => 0f, t =>
            {
                bar.fillAmount = fromBar + (fraction - fromBar) * t;
                amountExp.text = ((int)MathF.Round(fromExp + (exp - fromExp) * t)).ToString(CultureInfo.InvariantCulture);
            }, 1f, ExpAnimationSeconds)
            .SetEase(Ease.OutCubic).SetUpdate(true).SetTarget(this);
    }

    /// <summary>The default mode (level, gold, diamonds), shown.</summary>
    public void RefreshToDefault()
    {
        SetMode(MainHudMode.ExpGoldDiamond);
        Show();
    }

    public void Show() => cg.Set(true);

    public void Hide() => cg.Set(false);

    public bool isShown => cg.alpha > 0f;

    /// <summary>The text of a slot: empty for no item, else the item's picture, enlarged, and the amount held.</summary>
    public static string SlotText(string itemId, int amount) =>
        itemId.Length == 0
            ? ""
            : "<size=44>" + TextFormat.GetRichTextTag(itemId) + "</size> " + TextFormat.GetBigNumberScientific(amount);

    private static void ShowSlot(Label label, string itemId)
    {
        label.text = SlotText(itemId, itemId.Length == 0 ? 0 : UxService.instance.GetItemAmount(itemId));
        // An empty slot leaves no empty plate behind.
        label.transform.parent!.gameObject.SetActive(itemId.Length > 0);
    }

    private static bool HasSelectedSlot() =>
        UxService.instance is { accountId: > 0 } ux && ux.gameDataCache.cache is not null && ux.gameItemDataCache.cache is not null;
}
