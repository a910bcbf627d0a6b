/*
 * Builds the login window's objects in code and hands them to the behaviours that run it. Create
 * makes the backdrop, logo, slot row, hint and save notice, calling CreateSlot once per account
 * slot, and attaches LoginWindowBehaviour at the end with its parts already assigned. CreateSlot
 * does the same for a card and its LoginSlotBehaviour. The cards get no position here: the
 * window's ShowSlots places the ones it shows.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Persistence.Login;

/// <summary>
/// The login window: the game's name as a logo with glints around it, a row of three slot cards and a hint,
/// over the dimmed harbour.
/// </summary>
public static class LoginWindowLayout
{
    public const string Name = "Login";
    public const string SlotsName = "Slots";
    /// <summary>
    /// The window steps its cards by this width plus its spacing. Three cards with the default gap
    /// of 60 take 3 * 500 + 2 * 60 = 1620, which fits the 1740 wide panel; a wider card or gap
    /// needs a wider panel.
    /// </summary>
    private static readonly Vector2 SlotSize = new(500f, 520f);

    /// <summary>
    /// The fill is slightly see-through, and the border is the same green as the plus drawn by
    /// PlusBar.
    /// </summary>
    private static readonly LoginSlotBehaviour.SlotLook FreeLook = new(Color.Hex("#1B4D36").WithAlpha(0.94f), UiPalette.Success);
    private static readonly LoginSlotBehaviour.SlotLook UsedLook = new(UiPalette.PanelFill, UiPalette.PanelBorder);

    public static LoginWindowBehaviour Create(Transform windows)
    {
        var (root, group) = PopupFrame.WindowRoot(windows, Name);
        UiFactory.Dimmer(root.transform, "Backdrop");

        var logo = UiFactory.Box(root.transform, "Logo", new Vector2(1300f, 220f)).At(UiAnchor.Top, new Vector2(0f, 90f));
        UiFactory.LocalizedText(logo.transform, "Title", LocCodes.GameTitle, logo.sizeDelta, 150f, TextAnchor.MiddleCenter,
            UiPalette.Primary, bold: true, onScene: true).rectTransform.Stretch();
        Vector2[] glintSpots = [new(-620f, -70f), new(560f, -90f), new(-480f, 80f), new(640f, 60f), new(-40f, -120f), new(300f, 110f)];
        var glints = UiGlints.Create(logo, glintSpots, 44f, Color.White);

        var panel = UiFactory.Box(root.transform, SlotsName, new Vector2(1740f, SlotSize.Y)).At(UiAnchor.Center, new Vector2(0f, 90f));
        var slots = new List<LoginSlotBehaviour>();
        // The order matters: ShowSlots pairs list position i with account cache i and numbers it i
        // + 1, so card 1 has to be added first.
        for (var i = 1; i <= UxService.SlotCount; i++) slots.Add(CreateSlot(panel.transform, i));

        // Passed on as a game object because the window switches it: it is shown only while the
        // save notice has no lines.
        var tip = UiFactory.LocalizedText(root.transform, "Tip", LocCodes.LoginTip, new Vector2(1400f, 60f), UiMetrics.LargeBody,
            TextAnchor.MiddleCenter, UiPalette.MutedText, onScene: true).At(UiAnchor.Bottom, new Vector2(0f, -56f));

        var notice = CreateSaveNotice(root.transform);
        // The fields are filled in before the component is attached, since the window's Awake
        // already reads the logo's position as its home.
        return root.gameObject.AddComponent(new LoginWindowBehaviour
        {
            cg = group, mainWindow = root, logo = logo, panelSlots = panel, ps = glints, lsbs = slots, tip = tip.gameObject,
            saveNotice = notice.plate, saveNoticeText = notice.text,
        });
    }

    /// <summary>
    /// The number only names the card's object; the index that a tap reports comes later from
    /// Setup.
    /// </summary>
    private static LoginSlotBehaviour CreateSlot(Transform panel, int number)
    {
        // Declared ahead of the component because the two click handlers capture the variable.
        // They read it when clicked, by which time it has been assigned at the end of the method;
        // a direct method reference taken here would fail on null.
        LoginSlotBehaviour? slot = null;
        var card = UiFactory.Panel(panel, "Slot" + number, SlotSize);
        card.gameObject.AddComponent<Button>().onClick.AddListener(() => slot!.OnClickSlot());
        var body = card.transform;

        // One layer holds the level, stars and experience bar, so the slot can hide or show all
        // three with a single switch.
        var levelView = UiFactory.Layer(body, "LevelView");
        var level = UiFactory.Text(levelView.transform, "Level", new Vector2(440f, 72f), UiMetrics.Heading, TextAnchor.MiddleCenter,
            bold: true).At(UiAnchor.Top, new Vector2(0f, 30f));
        var stars = UiFactory.Box(levelView.transform, "Stars", new Vector2(200f, 56f)).At(UiAnchor.Top, new Vector2(0f, 110f));
        UiFactory.Icon(stars.transform, "Star", UiSprites.Star, 52f).At(UiAnchor.Left, new Vector2(24f, 0f));
        var starCount = UiFactory.Text(stars.transform, "StarCount", new Vector2(110f, 56f), UiMetrics.LargeBody, TextAnchor.MiddleLeft,
            UiPalette.Gold, bold: true).At(UiAnchor.Left, new Vector2(90f, 0f));
        var expBar = UiFactory.Bar(levelView.transform, "ExpBar", new Vector2(400f, 24f), UiPalette.Experience);
        // The returned image is the part whose fillAmount changes; its parent rectangle is the one
        // to place, so that the whole bar moves.
        expBar.rectTransform.parentRect!.At(UiAnchor.Top, new Vector2(0f, 184f));

        // Lies in the same upper area as the level view. The two can share it because the slot
        // shows one and hides the other.
        var plus = UiFactory.Box(body, "NewGameMark", new Vector2(120f)).At(UiAnchor.Top, new Vector2(0f, 80f));
        PlusBar(plus.transform, new Vector2(120f, 24f));
        PlusBar(plus.transform, new Vector2(24f, 120f));

        // Sits on the card itself, not in the level view, because a free slot uses this label for
        // its new-game text.
        var played = UiFactory.Text(body, "Played", new Vector2(440f, 110f), UiMetrics.LargeBody, TextAnchor.MiddleCenter, bold: true)
            .At(UiAnchor.Top, new Vector2(0f, 222f));
        var lastPlayed = UiFactory.Text(body, "LastPlayed", new Vector2(440f, 60f), UiMetrics.Body, TextAnchor.MiddleCenter,
            UiPalette.MutedText).At(UiAnchor.Top, new Vector2(0f, 350f));
        // Hidden on a free slot, and its active state is what isFilled reports, so it should not
        // be switched off for other reasons.
        var clear = UiFactory.IconButton(body, "BtnClear", UiSprites.Close, () => slot!.OnClickClear(), 72f)
            .At(UiAnchor.TopRight, new Vector2(-16f, 16f));
        clear.GetComponent<Image>()!.color = UiPalette.Danger;

        slot = card.gameObject.AddComponent(new LoginSlotBehaviour
        {
            bg = card, bgGreen = FreeLook, bgBlue = UsedLook, clearBtn = clear, expBar = expBar,
            levelTxt = level, playedTxt = played, lastPlayedTxt = lastPlayed, starCountTxt = starCount, levelView = levelView.gameObject,
            newGameMark = plus.gameObject,
        });
        return slot;
    }

    /// <summary>A warning plate over the hint's place, for what the save itself has to tell.</summary>
    private static (GameObject plate, Label text) CreateSaveNotice(Transform root)
    {
        var plate = UiFactory.Panel(root, "SaveNotice", new Vector2(1640f, 150f)).At(UiAnchor.Bottom, new Vector2(0f, -22f));
        plate.outlineColor = UiPalette.Danger;
        var text = UiFactory.Text(plate.transform, "Text", new Vector2(1580f, 136f), UiMetrics.Body, TextAnchor.MiddleCenter);
        text.rectTransform.Stretch(12f);
        // Starts hidden; ShowSaveNotice turns the plate on when there is at least one line to
        // tell.
        plate.gameObject.SetActive(false);
        return (plate.gameObject, text);
    }

    /// <summary>
    /// The bars are decoration and take no raycasts, so a tap on the plus is left to the card's
    /// button.
    /// </summary>
    private static void PlusBar(Transform mark, Vector2 size) =>
        UiFactory.Box(mark, "Bar", size).gameObject.AddComponent(new Image
        {
            color = UiPalette.Success, cornerRadius = 10f, raycastTarget = false,
        });
}
