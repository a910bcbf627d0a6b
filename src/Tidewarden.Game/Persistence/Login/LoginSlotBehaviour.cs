/*
 * Draws one account slot as a card and passes its taps on to the login window. The window calls
 * Setup on each card and then Show on the ones it wants seen. Show picks SetByData or SetEmpty by
 * whether the game record is loaded, and both faces are written onto the same labels and images.
 * Confirming a clear empties the account and has the window lay out its cards again, which runs
 * Setup and Show afresh.
 */
using System.Globalization;
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Tweening;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Persistence.Login;

/// <summary>
/// One account slot on the login window: a free slot offered as a new game, or a slot in use with its level,
/// stars, experience, played time and last play, and a button that clears it.
/// </summary>
public sealed class LoginSlotBehaviour : Component
{
    public const float PopSeconds = 0.35f;

    public Image bg = null!;
    /// <summary>
    /// The free slot wears bgGreen and the slot in use bgBlue; both looks are supplied when the
    /// card is built.
    /// </summary>
    public SlotLook bgGreen;
    public SlotLook bgBlue;
    public Button clearBtn = null!;
    public Image expBar = null!;
    public Label levelTxt = null!;
    public Label playedTxt = null!;
    public Label lastPlayedTxt = null!;
    public Label starCountTxt = null!;
    public GameObject levelView = null!;

    /// <summary>The large plus of a free slot.</summary>
    public GameObject newGameMark = null!;

    private RectTransform _rectTransform = null!;
    /// <summary>
    /// Both caches stay null until Setup. Show before that finds no game record and draws the free
    /// slot.
    /// </summary>
    private IRuntimeDataCache<AccountData>? _accountDataCache;
    private IRuntimeDataCache<GameData>? _gameDataCache;
    private int _index;

    /// <summary>The look of a slot's background: its fill and its border.</summary>
    public readonly record struct SlotLook(Color fill, Color border);

    /// <summary>
    /// Counts from 1: the window passes i + 1 for the card at list position i.
    /// </summary>
    public int index => _index;

    /// <summary>Showing a slot in use (not the free slot offered as a new game).</summary>
    public bool isFilled => clearBtn.gameObject.activeSelf;

    /// <summary>
    /// Setup and Show scale the card through this field, so it has to be filled before either runs.
    /// </summary>
    protected override void Awake() => _rectTransform = GetComponent<RectTransform>()!;

    public void Setup(IRuntimeDataCache<AccountData> accountDataCache, IRuntimeDataCache<GameData> gameDataCache, int slotIndex)
    {
        // A pop still running from an earlier Show would go on writing the scale, so it is stopped
        // before the scale is set to zero.
        _rectTransform.transform.KillTweens();
        _rectTransform.transform.localScale = Vector3.Zero;
        _accountDataCache = accountDataCache;
        _gameDataCache = gameDataCache;
        _index = slotIndex;
    }

    public void Show()
    {
        gameObject.SetActive(true);
        if (_gameDataCache?.cache is not null) SetByData();
        else SetEmpty();
        // The pop starts at half size instead of the zero left by Setup, so the card can be seen
        // and tapped from its first frame.
        _rectTransform.transform.ScaleTo(1f, PopSeconds).From(new Vector3(0.5f, 0.5f, 1f)).SetEase(Ease.OutCubic).SetUpdate(true);
    }

    public void Hide() => gameObject.SetActive(false);

    /// <summary>
    /// Hiding levelView takes the level, stars and experience bar away together. The played-time
    /// label stays, because it carries the new-game text here.
    /// </summary>
    public void SetEmpty()
    {
        levelView.SetActive(false);
        newGameMark.SetActive(true);
        playedTxt.text = Texts.GetLocalizedText(LocCodes.NewGame);
        lastPlayedTxt.text = "";
        expBar.fillAmount = 0f;
        ApplyLook(bgGreen);
        // Also turns isFilled false, since that property reads this button's active state.
        clearBtn.gameObject.SetActive(false);
    }

    /// <summary>
    /// Needs a record in both caches, as neither is checked for null here.
    /// </summary>
    public void SetByData()
    {
        clearBtn.gameObject.SetActive(true);
        ApplyLook(bgBlue);
        var account = _accountDataCache!.cache!;
        var game = _gameDataCache!.cache!;
        var now = UxService.instance.now;
        var level = game.playerLevel.ToString(CultureInfo.InvariantCulture);
        levelTxt.text = Texts.GetLocalizedTextFormatted(LocCodes.LevelAny, "<size=120%>" + level + "</size>");
        playedTxt.text = "<size=120%>" + SlotTexts.PlayedTime(account.playedTime) + "</size>";
        // The span is cut to zero when the stamp lies after now, which reads as "just now".
        lastPlayedTxt.text = SlotTexts.LastPlayed(Since(account.lastLaunchDate, now));
        starCountTxt.text = LevelService.GetCampaignLevelStars(game).ToString(CultureInfo.InvariantCulture);
        var top = UxService.instance.GetExpTop(game.playerLevel);
        // The cast keeps the division from being a whole-number one: 30 of 120 fills 0.25, and 150
        // of 120 is clamped to 1. A top of zero or less gives an empty bar instead of a division
        // by zero.
        expBar.fillAmount = top > 0 ? Math.Clamp(game.exp / (float)top, 0f, 1f) : 0f;
        levelView.SetActive(true);
        newGameMark.SetActive(false);
    }

    public void OnClickSlot() => LoginWindowBehaviour.instance.OnClickSlot(_index);

    /// <summary>
    /// Only opens the question; nothing is cleared unless the left button runs ClearData.
    /// </summary>
    public void OnClickClear()
    {
        UiSounds.Play(UiSounds.BtnInfo);
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = Texts.GetLocalizedText(LocCodes.ClearAccountTitle),
            content = Texts.GetLocalizedText(LocCodes.ClearAccountContent),
            btnClose = true,
            btnLeft = true,
            btnLeftTxt = Texts.GetLocalizedText(LocCodes.UI_Delete),
            btnLeftAction = ClearData,
            warning = true,
        });
    }

    public void ClearData()
    {
        // The account is cleared before the panel is shown, because ShowPanel reads the caches
        // again to choose each card's face.
        UxService.instance.ClearAccount(_index);
        LoginWindowBehaviour.instance.ShowPanel();
    }

    // A clock set back before the stamp counts as no time at all rather than a negative span.
    private static TimeSpan Since(DateTime stamp, DateTime now) => now > stamp ? now - stamp : TimeSpan.Zero;

    private void ApplyLook(SlotLook look)
    {
        bg.color = look.fill;
        bg.outlineColor = look.border;
    }

    private static LocalizationService Texts => LocalizationService.instance;
}
