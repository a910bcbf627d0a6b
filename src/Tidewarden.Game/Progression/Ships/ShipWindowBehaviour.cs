/*
 * Drives the ship window: it reads the current ship from ShipService, redraws the labels and both
 * tabs from it, and turns taps into purchases. UpdateShipView is the common redraw, run by Setup,
 * after a change of ship and after a successful purchase. A purchase answers with a ShipPurchase
 * value, and the switch over it chooses between effects and a refusal box. The stats compared
 * around a level-up come from the player attributes held in CombatService, which are shared, so it
 * matters when they are rebuilt and read. The upgrade popup reaches the window through the static
 * instance.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Tweening;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Progression.Ships;

/// <summary>
/// The ship window: the current ship's name and level, arrows through the fleet, the attribute tab (values,
/// unlock, level-up) and, once open, the ability tab. Every purchase pays and applies at the tap; the waiting
/// circle after it only shows the wait before its sound and message.
/// </summary>
public sealed class ShipWindowBehaviour : WindowBehaviour
{
    public const float UnlockWait = 1.6f;
    public const float LearnWait = 0.6f;
    public const string SoundFactory = "factory";
    public const string SoundUnlock = "ship unlock";
    public const string SoundLevelup = "btn big";

    public static ShipWindowBehaviour? instance { get; private set; }

    public WindowTabsBehaviour tabs = null!;
    public Label nameText = null!;
    public Label levelText = null!;
    public Label infoText = null!;
    public GameObject infoPanel = null!;
    public ShipAttributeTab attributeTab = null!;
    public ShipAbilityTab abilityTab = null!;
    public ShipAbilityPopup abilityPopup = null!;
    public ShipUpgradePopup upgradePopup = null!;
    public FloatingTextBehaviour floatingText = null!;

    private static ShipService ships => ShipService.instance;
    private static LocalizationService texts => LocalizationService.instance;

    /// <summary>The ability tab is open once enough campaign levels are passed.</summary>
    public static bool abilityTabOpen =>
        LevelService.instance.GetNextCampaignLevelIndex() >= ConfigService.instance.tutorialConfig.minLevelIndexEnableFunctionsData.sabTab;

    protected override void Awake()
    {
        instance = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        // Cleared only by the window that still holds it, so a late destroy of an older window
        // does not wipe the instance a newer one set in Awake.
        if (instance == this) instance = null;
        base.OnDestroy();
    }

    /// <summary>The port's buttons step aside while the window stands over the harbour.</summary>
    public override void Show()
    {
        base.Show();
        WindowService.instance.HideMainButtons();
    }

    public override void Setup()
    {
        base.Setup();
        if (abilityTabOpen) tabs.SetTo2TabsLayout(0, 1);
        else tabs.SetTo1TabLayout(0);
        tabs.SetTab(0);
        // Comes after the tab is chosen, because the redraw ends in RefreshHud, which reads the
        // current tab.
        UpdateShipView(true);
    }

    /// <summary>The name, level and both tabs follow the current ship; with <paramref name="changeShip"/> the boat shows its model.</summary>
    public void UpdateShipView(bool changeShip)
    {
        // Without a prototype or a ship item nothing is touched, and the window keeps what it
        // showed before.
        if (ships.GetPrototype() is not { } proto || ships.GetShipItem() is not { } item) return;
        var title = texts.GetLocalizedText(proto.id);
        // Purchases pass false: the ship is still the same, so its model and name stay and only
        // the level, the tabs and the bar are redrawn.
        if (changeShip)
        {
            ShipModelSwitcher.instance?.Show(proto.id);
            nameText.text = LocalizeLabel.UppercaseOutsideTags(title);
        }

        levelText.text = texts.GetLocalizedTextFormatted(LocCodes.ShipLevel, item.saveData.level, title);
        // The info text is written only when its button is tapped, so a redraw hides the box
        // rather than leave another ship's description up.
        infoPanel.SetActive(false);
        attributeTab.Redraw(proto, item);
        abilityTab.Redraw(proto, item);
        RefreshHud();
    }

    /// <summary>The bar shows what the ability tab's prices are paid in while it is open, and its default otherwise.</summary>
    public void RefreshHud()
    {
        if (tabs.GetCurrentTab() == 2 && ships.GetPrototype() is { } proto)
        {
            var hud = ShipRules.HudItems(proto);
            MainHudBehaviour.instance.SetMode(false, hud[0], hud[1], hud[2], hud[3]);
            MainHudBehaviour.instance.Show();
        }
        else MainHudBehaviour.instance.RefreshToDefault();
    }

    public void OnClickNext() => ChangeShip(ships.GetShipIdAt(1));

    public void OnClickPrevious() => ChangeShip(ships.GetShipIdAt(-1));

    public void ChangeShip(string id)
    {
        // A change that is turned down ends here, with no sound, rebuild or redraw.
        if (!ships.ChangeShip(id)) return;
        UiSounds.Play(SoundFactory);
        // Rebuilt before the redraw, since UpdateShipView does not rebuild the attributes itself.
        CombatService.instance.CreatePlayerAttri();
        UpdateShipView(true);
    }

    /// <summary>A locked ship was only looked at: the default ship sails again; the boat's outline and the bar go back to rest.</summary>
    public override void OnClickBtnClose()
    {
        // The service settles the current ship first; the attributes and the boat's model are then
        // rebuilt from it, and only when the ship really changed.
        if (ships.LeaveLockedShip())
        {
            CombatService.instance.CreatePlayerAttri();
            ShipModelSwitcher.instance?.Show(ships.currentShipId);
        }

        ShipModelSwitcher.instance?.SetOutline(IslandBehaviour.OutlineThin);
        base.OnClickBtnClose();
        WindowService.instance.ShowMainButtons();
        MainHudBehaviour.instance.RefreshToDefault();
    }

    public override void OnEscape() => OnClickBtnClose();

    public void OnClickInfo()
    {
        UiSounds.Play(UiSounds.BtnInfo);
        if (ships.GetPrototype() is not { } proto) return;
        infoText.text = texts.GetLocalizedText(proto.desc) + "\n\n" + texts.GetLocalizedText(proto.subDesc);
        // A second tap hides the box again. The text is written on both taps, so it fits the
        // current ship whenever the box opens.
        infoPanel.SetActive(!infoPanel.activeSelf);
    }

    public void OnClickAttributeInfo()
    {
        UiSounds.Play(UiSounds.BtnInfo);
        Message(LocCodes.ShipAttriInfoTitle, LocCodes.ShipAttriInfoContent, true);
    }

    public void OnClickUnlock()
    {
        // A result without a case here, such as LevelTooLow, passes with no sound or message.
        switch (ships.PayAndUnlock())
        {
            case ShipPurchase.Done:
                UpdateShipView(false);
                Punch();
                // Read now and not in the callback, so the message names the ship just unlocked
                // even if the current ship changes during the wait.
                var name = texts.GetLocalizedText(ships.currentShipId);
                AfterWait(UnlockWait, () =>
                {
                    UiSounds.Play(SoundUnlock);
                    Rise("<size=110%><color=#FFFF66>" + texts.GetLocalizedText(LocCodes.UnlockSucTitle) + "</color>\n" +
                         texts.GetLocalizedTextFormatted(LocCodes.UnlockSucContent, name) + "</size>", new Vector2(0.5f, 0.68f));
                });
                break;
            case ShipPurchase.NotAffordable:
                Refuse(LocCodes.ShipUnlockNonAffordableTitle, LocCodes.ShipUnlockNonAffordableContent);
                break;
        }
    }

    /// <summary>The confirmation first: the price and what the next level changes.</summary>
    public void OnClickLevelup()
    {
        UiSounds.Play(UiSounds.BtnDialog);
        if (ships.GetShipItem() is not { } item || ships.GetPrototype() is not { } proto) return;
        var price = TextFormat.GetItemText(ships.GetLevelupPrice(item), true, true);
        upgradePopup.Setup(texts.GetLocalizedText(proto.id), price, ShipTexts.UpgradePreview(item.saveData.level, PreviewStats(item, 0),
            PreviewStats(item, 1)));
        // Puts the shared attributes back. At level 4 the first preview reads level 4 and the
        // second level 5; the saved level is 4 again after that, but the attributes would stay at
        // level 5 without this third call.
        PreviewStats(item, 0);
        upgradePopup.Show();
    }

    public void Levelup()
    {
        // Read before paying, because the level-up changes the shared attributes. The rising text
        // is the difference between this reading and the one taken after the purchase. Opening the
        // confirmation checked no funds, so NotAffordable can still come back here.
        var before = ShipStats.Base(CombatService.instance.playerAttri);
        switch (ships.PayAndLevelup())
        {
            case ShipPurchase.Done:
                UiSounds.Play(SoundLevelup);
                UpdateShipView(false);
                Punch();
                var rises = ShipTexts.Rises(before, ShipStats.Base(CombatService.instance.playerAttri));
                // The horizontal place varies evenly around 0.5, so repeated level-ups do not all
                // rise from one spot.
                Rise(rises, new Vector2(scene.Random.Range(0.42f, 0.58f), 0.66f));
                break;
            case ShipPurchase.NotAffordable:
                Refuse(LocCodes.LevelupNonAffordableTitle, LocCodes.LevelupNonAffordableContent);
                break;
        }
    }

    public void ShowAbilityPopup(int index)
    {
        if (ships.GetPrototype() is not { } proto || ships.GetShipItem() is not { } item) return;
        abilityPopup.Setup(proto, item, index);
        abilityPopup.Show();
    }

    public void Learn(ShipAbilityUnlockPrototype unlock, int index)
    {
        switch (ships.PayAndLearn(unlock))
        {
            case ShipPurchase.Done:
                UpdateShipView(false);
                Hub.MainSceneManager.RecheckWonders();
                // The index must be a position in the tab's slot list and belong to the ability
                // just learned; nothing here compares the two.
                abilityTab.slots[index].PlayLearnEffect();
                AfterWait(LearnWait, () =>
                {
                    UiSounds.Play(UiSounds.ShipSp);
                    Rise(texts.GetLocalizedText(LocCodes.LearnSucContent), new Vector2(0.5f, 0.67f));
                });
                break;
            case ShipPurchase.LevelTooLow:
                Refuse(LocCodes.LearnFailTitle, LocCodes.LearnFailContentLevel);
                break;
            case ShipPurchase.NotAffordable:
                Refuse(LocCodes.LearnFailTitle, LocCodes.LearnFailContentPrice);
                break;
        }
    }

    /// <summary>The attributes at the saved level plus <paramref name="levels"/>, the saved level restored at once.</summary>
    private static ShipStats PreviewStats(ShipItem item, int levels)
    {
        var attributes = CombatService.instance;
        // The refresh takes no level, so the level is raised in the saved record around it. Both
        // steps must use the same amount: with level 4 and one extra, the record holds 5 during
        // the refresh and 4 afterwards.
        item.saveData.level += levels;
        attributes.RefreshPlayerAttri(Attributes.PlayerAttributes.PlayerAttriLayer.Ship);
        var stats = ShipStats.Base(attributes.playerAttri);
        // Only the saved level goes back; the shared attributes keep the previewed values until
        // the next refresh, which is left to the caller.
        item.saveData.level -= levels;
        return stats;
    }

    private static void AfterWait(float seconds, Action shown)
    {
        var circle = WaitingCircleBehaviour.instance;
        // Set before Show, so the action is in place however short the wait is.
        circle.SetHideAction(shown);
        circle.Show(seconds);
    }

    private void Rise(string text, Vector2 at) => floatingText.Rise(text, at, false);

    private void Punch()
    {
        if (ShipModelSwitcher.instance is { } boat) boat.transform.PunchScale(0.25f, 0.6f).SetUpdate(true);
    }

    private static void Refuse(string titleCode, string contentCode)
    {
        UiSounds.Play(UiSounds.BtnInfo);
        Message(titleCode, contentCode, false);
    }

    /// <summary>
    /// One flag picks the way out of the box: true lets a tap beside it close it and shows no
    /// button, false shows the OK button and turns the outside tap off.
    /// </summary>
    private static void Message(string titleCode, string contentCode, bool closedOutside) =>
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(titleCode), content = texts.GetLocalizedText(contentCode), btnBgClose = closedOutside,
            btnLeft = !closedOutside, btnLeftTxt = texts.GetLocalizedText(LocCodes.Ok),
        });
}
