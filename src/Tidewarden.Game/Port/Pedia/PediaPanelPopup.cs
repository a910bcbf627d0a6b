using Tidewarden.Engine.Tweening;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Port.Pedia;

/// <summary>
/// The encyclopedia's page beside the exhibit: the enemy's name, class and description, its health and attack
/// bars, the items it can drop, the page number, the arrows that browse with wrapping, the tip and the exit.
/// </summary>
public sealed class PediaPanelPopup : PopupBehaviour
{
    public Label title = null!;
    public Label classLabel = null!;
    public Label desc = null!;
    public Image hpBar = null!;
    public Image attackBar = null!;
    public ItemGrid drops = null!;
    public Label noDrops = null!;
    public Label indexLabel = null!;

    private int _index;
    private Tween? _hpTween;
    private Tween? _attackTween;

    private static List<PediaPrototype> pedias => ConfigService.instance.pediaConfig.pedias;

    /// <summary>The page shown.</summary>
    public int index => _index;

    /// <summary>Shows the page last looked at, so a second visit opens where the first was left.</summary>
    public void Setup() => SetView();

    /// <summary>The page at the index, wrapped into the list first.</summary>
    public void SetView()
    {
        _index = PediaPages.Wrap(_index, pedias.Count);
        if (_index < pedias.Count) SetToEnemy(pedias[_index]);
    }

    public void SetToEnemy(int pageIndex)
    {
        _index = pageIndex;
        SetView();
    }

    public void SetToEnemy(string id)
    {
        if (PediaService.instance.GetPrototype(id) is { } pedia) SetToEnemy(pedia);
    }

    public void SetToEnemy(PediaPrototype pedia)
    {
        var enemy = pedia.eneProto;
        if (enemy is null) return;
        _index = pedias.IndexOf(pedia);
        var texts = LocalizationService.instance;
        title.text = texts.GetLocalizedText(enemy.title);
        desc.text = texts.GetLocalizedText(enemy.desc);
        classLabel.text = texts.GetLocalizedText(PediaPages.ClassCode(enemy.Category.tier));
        _hpTween = Fill(hpBar, _hpTween, pedia.hpRate);
        _attackTween = Fill(attackBar, _attackTween, pedia.attackRate);
        var icons = PediaPages.DropIcons(enemy, ConfigService.instance.itemConfig);
        drops.Fill(icons);
        noDrops.gameObject.SetActive(icons.Count == 0);
        LevelHudBehaviour.instance?.Hide();
        indexLabel.text = $"{_index + 1}/{pedias.Count}";
        PediaService.instance.SetView(enemy);
    }

    public void OnClickNext()
    {
        UiSounds.Play(UiSounds.BtnSmall);
        _index++;
        SetView();
    }

    public void OnClickLast()
    {
        UiSounds.Play(UiSounds.BtnSmall);
        _index--;
        SetView();
    }

    public void OnClickTip()
    {
        UiSounds.Play(UiSounds.BtnInfo);
        var texts = LocalizationService.instance;
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LocCodes.PediaTitle), content = texts.GetLocalizedText(LocCodes.PediaContent), btnBgClose = true,
        });
    }

    public void OnClickExit()
    {
        Sound();
        Hide();
        PediaService.instance.ExitPedia();
    }

    /// <summary>Esc leaves the encyclopedia as its exit button does.</summary>
    public override void OnEscape() => OnClickExit();

    private Tween Fill(Image bar, Tween? running, float rate)
    {
        running?.Kill();
        return scene.Tweens.To(() => bar.fillAmount, f => bar.fillAmount = f, Math.Clamp(rate, 0f, 1f), duration)
            .SetEase(Ease.OutCubic).SetUpdate(true);
    }
}
