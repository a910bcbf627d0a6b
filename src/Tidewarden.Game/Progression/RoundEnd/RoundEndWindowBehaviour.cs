/*
 * Plays a paid RoundEndResult back as a chain of steps, from the result icon to the buttons.
 * ShowRoundEnd clears the window, stores the result and starts the first step; each step shows its
 * piece, or skips when there is nothing to show, and then names its successor. That successor runs
 * through Wait and Update, on a tween's completion, or from the button of a popup, so a popup
 * holds the chain until it is answered. Result, counters and pending step are shared fields, which
 * ResetState clears both on opening and on leaving through a button.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Engine.Tweening;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Icons;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Progression.Abilities;
using Tidewarden.Game.Shell.Flow;

namespace Tidewarden.Game.Progression.RoundEnd;

/// <summary>
/// The end of a level, shown: everything it gave is already paid (<see cref="RoundEndService"/>), and the
/// window plays it back as a chain of panels — the result, the experience filling its bar with the level-ups
/// and their rewards, the stars and the record with the first-pass reward, then the loot — and at last the
/// way back to the port, on to the next campaign level, or, after a loss, to try again. Every wait runs on
/// real time: the game is paused under the window.
/// </summary>
public sealed class RoundEndWindowBehaviour : WindowBehaviour
{
    public const string PanelSound = "tuto";
    private static readonly string[] RewardSounds = ["reward", "pay1", "pay2"];

    /// <summary>A loss shows the win's shield greyed: the same badge, not won.</summary>
    private static readonly Color LostIconTint = Color.Hex("#8A8F98");

    /// <summary>A loss flies a sober rust ribbon, not the victory's orange.</summary>
    public static readonly Color LostRibbon = Color.Hex("#7A3B3B");

    private static RoundEndWindowBehaviour? _instance;

    /// <summary>
    /// This class never assigns the references below itself: they must be set before ShowRoundEnd,
    /// since ResetState and the steps use them unchecked. The two particle effects may stay null.
    /// The stars array needs at least three images, because a scored win gives one to three stars
    /// and RevealStar indexes it directly.
    /// </summary>
    public Label title = null!;
    public Label resultText = null!;
    public Image resultRibbon = null!;
    public RectTransform resultIcon = null!;
    public Image resultIconImage = null!;
    public GameObject starRow = null!;
    public Image[] stars = [];
    public Label expMain = null!;
    public Label expDesc = null!;
    public Image expBar = null!;
    public Label expLevel = null!;
    public Label scoreMain = null!;
    public Label scoreDesc = null!;
    public Label highScore = null!;
    public Label lootMain = null!;
    public Label lootDesc = null!;
    public ItemGrid lootStrip = null!;
    public RectTransform btnQuit = null!;
    public RectTransform btnNextLevel = null!;
    public RectTransform btnRetry = null!;
    public RoundEndSections sections = null!;
    public ParticleEffect? winFx;
    public ParticleEffect? loseFx;

    /// <summary>
    /// Intervals are in seconds of unscaled time, counted down in Update.
    /// </summary>
    public float expFlowInterval = 0.1f;
    public float starFlowInterval = 0.4f;
    public float penalSwitchInterval = 0.7f;
    public float iconYStart = -40f;
    public float iconYEnd = 96f;
    public float quitInset = 110f;
    public float quitLift = 40f;

    /// <summary>
    /// Set by ShowRoundEnd and null again after ResetState, so it also tells whether a round is
    /// being shown.
    /// </summary>
    private RoundEndResult? _result;
    /// <summary>
    /// Index of the next entry of expSteps to show; like the star counter below it, it must be back
    /// at 0 before a new chain starts.
    /// </summary>
    private int _expFlowCounter;
    private int _starFlowCounter;
    /// <summary>
    /// The single pending step, with its time left in _waitTimer. There is no queue: a second Wait
    /// before the first has fired replaces it.
    /// </summary>
    private Action? _nextAction;
    private float _waitTimer;

    public static RoundEndWindowBehaviour instance => _instance!;

    /// <summary>What the round end being shown gave; none while closed.</summary>
    public RoundEndResult? result => _result;

    public bool winOrLoose => _result?.win == true;

    public int starCount => _result?.stars ?? 0;

    /// <summary>The chain has reached its end and waits for a button.</summary>
    public bool isWaitingForButton => btnQuit.gameObject.activeSelf;

    protected override void Awake()
    {
        _instance = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        // Clears the reference just when it still points here, so destroying an older window does
        // not drop a newer one that has registered in Awake.
        if (_instance == this) _instance = null;
        base.OnDestroy();
    }

    private static LocalizationService texts => LocalizationService.instance;

    /// <summary>
    /// For the steps of the chain, which run between ShowRoundEnd and ResetState; outside that span
    /// the result is null and reading a member through this fails.
    /// </summary>
    private RoundEndResult shown => _result!;

    // ---- the chain ----

    public void ShowRoundEnd(RoundEndResult paid)
    {
        LevelHudBehaviour.instance?.Hide();
        MainHudBehaviour.instance?.Hide();
        GameFlowService.instance.SetPausedState(GameFlowService.PausedState.Paused);
        // Must come before the result is stored, because ResetState sets it to null. It also drops
        // whatever step or icon tween an earlier showing left pending.
        ResetState();
        _result = paid;
        cg.Set(true);
        // The three conditions mirror the skip tests in ShowScore, ShowExp and ShowLoot. Change
        // them together, or a step would fill a band that was given no place, or an empty band
        // would take room.
        sections.Pack(hasScore: paid.scoresStars, hasExp: paid.exp > 0, hasLoot: paid.loot.Count > 0);
        title.text = texts.GetLocalizedText(paid.levelId);
        ShowResult();
    }

    private void ShowResult()
    {
        var win = shown.win;
        SoundService.instance?.Play(win ? "win" : "loose");
        (win ? winFx : loseFx)?.Play();
        ScaleIn(title, 0.35f);
        resultRibbon.color = win ? UiPalette.Primary : LostRibbon;
        resultText.color = win ? UiPalette.PrimaryText : UiPalette.Text;
        resultText.text = LocalizeLabel.UppercaseOutsideTags(texts.GetLocalizedText(win ? LocCodes.UI_Victory : LocCodes.UI_Defeat));
        ScaleIn(resultText, 0.5f);
        resultIconImage.spriteId = IconIds.Shield;
        resultIconImage.color = win ? Color.White : LostIconTint;
        resultIcon.gameObject.SetActive(true);
        resultIcon.anchoredPosition = resultIcon.anchoredPosition with { Y = iconYStart };
        resultIcon.transform.KillTweens();
        var icon = resultIcon;
        // The drop drives the chain as well as the picture: its completion calls AfterIconDrop, so
        // killing this tween stops everything that follows. It runs from iconYStart to iconYEnd,
        // by default -40 to 96, in 0.35 s.
        scene.Tweens.To(() => icon.anchoredPosition.Y, y => icon.anchoredPosition = icon.anchoredPosition with { Y = y }, iconYEnd, 0.35f)
            .SetTarget(icon.transform).SetEase(Ease.OutBounce).SetUpdate(true).OnComplete(AfterIconDrop);
    }

    private void AfterIconDrop()
    {
        if (!shown.firstPass)
        {
            ShowExp();
            return;
        }

        // The notice takes the rest of the chain as its callback, so the experience waits until
        // the player confirms, whichever of its two popups is shown.
        FirstClearNotice.Show(shown, () =>
        {
            UiSounds.Play("btn big");
            ShowExp();
        });
    }

    private void ShowExp()
    {
        // Without experience the payout records no installments, so this skip also keeps
        // FillExpInstallment from indexing an empty list. With experience there is at least one
        // entry, even for an installment count of 0.
        if (shown.exp <= 0)
        {
            ShowScore();
            return;
        }

        expMain.text = texts.GetLocalizedTextFormatted(LocCodes.RDED_expMain, RoundEndRules.ExpText(shown.exp, shown.expBonus));
        ScaleIn(expMain, 0.35f);
        if (shown.expBonus > 0)
        {
            expDesc.text = texts.GetLocalizedTextFormatted(LocCodes.RDED_expDesc, shown.expPercent + "%");
            ScaleIn(expDesc, 0.35f);
        }

        ShowExpBar(shown.expBefore);
        // The parent is switched on because ResetState hides the bar through its parent, not
        // through the fill image.
        expBar.transform.parent!.gameObject.SetActive(true);
        expLevel.gameObject.SetActive(true);
        Wait(expFlowInterval, FillExpInstallment);
    }

    private void FillExpInstallment()
    {
        var steps = shown.expSteps;
        UiSounds.Play(PanelSound);
        // The counter moves on before the test below, so it equals the count after the last entry.
        // With ten installments and the default intervals, the bar moves at 0.1 s, 0.2 s and so on
        // to 1.0 s, and ShowLevelup follows at 1.7 s.
        ShowExpBar(steps[_expFlowCounter++]);
        if (_expFlowCounter < steps.Count) Wait(expFlowInterval, FillExpInstallment);
        else Wait(penalSwitchInterval, ShowLevelup);
    }

    private void ShowLevelup()
    {
        // Compares the level before the credit with that of the last installment, so several
        // level-ups give one popup, naming the final level.
        if (!shown.leveledUp)
        {
            ShowScore();
            return;
        }

        SoundService.instance?.Play("ship unlock");
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LocCodes.PlayerLevelupTitle),
            content = texts.GetLocalizedTextFormatted(LocCodes.PlayerLevelupContent, shown.levelAfter),
            btnLeft = true,
            btnLeftTxt = texts.GetLocalizedText(LocCodes.Awesome),
            btnLeftAction = ShowLevelupRewards,
        });
    }

    private void ShowLevelupRewards()
    {
        SoundService.instance?.Play(RewardSounds[scene.Random.Range(0, RewardSounds.Length)]);
        WindowService.instance.ShowItemsPopup(new ItemsPopup.ItemsPopupData
        {
            items = shown.levelupRewards,
            title = texts.GetLocalizedText(LocCodes.PlayerLevelupRewardTitle),
            content = texts.GetLocalizedText(LocCodes.PlayerLevelupRewardContent),
            OkCb = ShowScore,
        });
    }

    private void ShowScore()
    {
        if (!shown.scoresStars)
        {
            ShowLoot();
            return;
        }

        scoreMain.text = texts.GetLocalizedTextFormatted(LocCodes.RDED_scoreMain, shown.score);
        ScaleIn(scoreMain, 0.35f);
        // The best possible score is shown as a target when the round fell short of three stars.
        if (shown.stars < 3)
        {
            scoreDesc.text = texts.GetLocalizedTextFormatted(LocCodes.RDED_scoreDesc, shown.maxScore);
            ScaleIn(scoreDesc, 0.35f);
        }

        Wait(starFlowInterval, () =>
        {
            starRow.SetActive(true);
            // ResetState hides the row but leaves its sprites, so stars filled for an earlier
            // round are emptied here before the first one is revealed.
            foreach (var star in stars) star.spriteId = IconIds.StarEmpty;
            Wait(starFlowInterval, RevealStar);
        });
    }

    private void RevealStar()
    {
        // Reached once more after the last star. With two stars and the default intervals, calls
        // come at 0.8, 1.2 and 1.6 s after ShowScore began; the third finds the counter at 2 and
        // schedules ShowRecord 1.1 s later.
        if (_starFlowCounter >= shown.stars)
        {
            Wait(starFlowInterval + penalSwitchInterval, ShowRecord);
            return;
        }

        var star = stars[_starFlowCounter++];
        star.spriteId = IconIds.Star;
        star.transform.localScale = Vector3.Zero;
        star.transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack).SetUpdate(true);
        SoundService.instance?.Play("notif");
        Wait(starFlowInterval, RevealStar);
    }

    private void ShowRecord()
    {
        if (!shown.recordRaised)
        {
            ShowLoot();
            return;
        }

        // A first-pass card is presented before the high score, which then waits for the ability
        // popup's callback. If no ability is found for the card, the chain goes straight on.
        if (shown.firstPassCard is { } card && CombatAbilityService.instance.GetPrototype(card.abilityId) is { } proto)
        {
            SoundService.instance?.Play("reward");
            WindowService.instance.ShowCombatAbilityPopup(proto, true, ShowHighScore);
            return;
        }

        ShowHighScore();
    }

    private void ShowHighScore()
    {
        highScore.text = texts.GetLocalizedText(LocCodes.UI_HighScore) + "  " + shown.score;
        ScaleIn(highScore, 0.35f);
        // Called without a Wait, so the high score and the loot appear together.
        ShowLoot();
    }

    private void ShowLoot()
    {
        if (shown.loot.Count == 0)
        {
            Finish();
            return;
        }

        // The bonus is already inside the gold amount in the strip; this line explains it. Gold
        // 250 at 10 percent gives a bonus of 25: the text reads "25(+10%)" and the strip's entry
        // holds 275.
        if (shown.goldBonus > 0)
        {
            lootDesc.text = texts.GetLocalizedTextFormatted(LocCodes.RDED_lootDesc,
                RoundEndRules.GoldBonusText(shown.goldBonus, shown.goldPercent));
            ScaleIn(lootDesc, 0.35f);
        }

        lootMain.text = texts.GetLocalizedText(LocCodes.RDED_lootMain);
        ScaleIn(lootMain, 0.35f);
        lootStrip.gameObject.SetActive(true);
        lootStrip.Fill(StripOf(shown.loot));
        Finish();
    }

    /// <summary>In catalogue order, the first loot entry of each catalogue id, when its amount is above 0.</summary>
    private static List<Item> StripOf(List<Item> loots)
    {
        var strip = new List<Item>();
        // The catalogue drives the loop, so the strip follows its order instead of the run's, and
        // loot whose id is not in it does not appear.
        foreach (var proto in ConfigService.instance.itemConfig.list)
            if (loots.Find(i => i.id == proto.id) is { n: > 0 } entry) strip.Add(entry);
        return strip;
    }

    // Alone, the way home sits in the middle; beside the next level or a retry, on the left.
    private void Finish() => Wait(0.35f, () =>
    {
        // Three cases: a win with a next level offered pairs quit with btnNextLevel, a win without
        // one leaves quit alone, and a loss pairs it with btnRetry.
        var second = shown.win ? (shown.nextLevelOffered ? btnNextLevel : null) : btnRetry;
        btnQuit.At(second is null ? UiAnchor.Bottom : UiAnchor.BottomLeft, new Vector2(second is null ? 0f : quitInset, -quitLift));
        // Activating this button is what turns isWaitingForButton true.
        ScaleIn(btnQuit, 0.35f);
        if (second is not null) ScaleIn(second, 0.35f);
    });

    // ---- buttons ----

    public void OnClickNextLevel() => PlayAgain(LevelService.instance.GetCampainLevelId(-1));

    /// <summary>The lost level again, by the same rules as setting sail from the port.</summary>
    public void OnClickRetry() => PlayAgain(shown.levelId);

    /// <summary>
    /// The body is a callback handed to TryPlay, which decides whether the level starts. The id
    /// comes in as an argument, read before ResetState clears the result it may come from.
    /// </summary>
    private void PlayAgain(string levelId) => DailyPlayChances.TryPlay(() =>
    {
        UiSounds.Play("btn big");
        ResetState();
        Hide();
        GameFlowService.instance.SetPausedState(GameFlowService.PausedState.Normal);
        var levels = LevelService.instance;
        levels.SetLevelId(levelId);
        levels.ClearLevel();
        levels.StartLevel();
    });

    /// <summary>
    /// Leaving needs no saving or paying here, since the payout was finished before the window
    /// opened.
    /// </summary>
    public void OnClickQuit()
    {
        UiSounds.Play(UiSounds.Tap);
        ResetState();
        Hide();
        GameFlowService.instance.SetPausedState(GameFlowService.PausedState.Normal);
        LevelService.instance.LeaveLevel();
    }

    // ---- state and timing ----

    public void ResetState()
    {
        _result = null;
        // A step left pending would run from Update after closing and read a null result.
        _nextAction = null;
        _waitTimer = 0f;
        _expFlowCounter = _starFlowCounter = 0;
        lootStrip.Fill([]);
        lootStrip.gameObject.SetActive(false);
        // Each label is hidden here and switched on again by the step that fills it, so the labels
        // of skipped steps stay hidden.
        Label[] labels = [title, resultText, expMain, expDesc, expLevel, scoreMain, scoreDesc, highScore, lootMain, lootDesc];
        foreach (var label in labels) label.gameObject.SetActive(false);
        starRow.SetActive(false);
        expBar.transform.parent!.gameObject.SetActive(false);
        // The icon's drop would start the chain again for a round no longer shown.
        resultIcon.transform.KillTweens();
        resultIcon.gameObject.SetActive(false);
        btnQuit.gameObject.SetActive(false);
        btnNextLevel.gameObject.SetActive(false);
        btnRetry.gameObject.SetActive(false);
        winFx?.Stop();
        loseFx?.Stop();
    }

    // The window opens through the round end only; the plain show of a window has nothing to fill.
    public override void Setup()
    {
    }

    protected override void Update()
    {
        if (_nextAction is null) return;
        _waitTimer -= Time.unscaledDeltaTime;
        if (_waitTimer > 0f) return;
        var action = _nextAction;
        // Emptied before the call, because the action often schedules its successor through Wait;
        // clearing afterwards would erase that successor and stop the chain.
        _nextAction = null;
        action();
    }

    private void Wait(float seconds, Action then)
    {
        // Even with zero seconds the step runs in a later Update pass, never inside this call.
        _waitTimer = seconds;
        _nextAction = then;
    }

    private void ShowExpBar((int level, int exp) state)
    {
        var top = UxService.instance.GetExpTop(state.level);
        // The cast avoids integer division: 150 of 600 fills 0.25 of the bar. A level whose top is
        // 0 or less shows a full bar instead of dividing by it.
        expBar.fillAmount = top > 0 ? Math.Clamp(state.exp / (float)top, 0f, 1f) : 1f;
        expLevel.text = texts.GetLocalizedTextFormatted(LocCodes.RDED_level, state.level);
    }

    private static void ScaleIn(Component piece, float duration)
    {
        piece.gameObject.SetActive(true);
        // Stops a scale tween still running on the piece, so that two do not drive its scale at
        // once; the piece then grows from nothing.
        piece.transform.KillTweens();
        piece.transform.localScale = Vector3.Zero;
        piece.transform.ScaleTo(1f, duration).SetEase(Ease.OutCubic).SetUpdate(true);
    }
}
