/*
 * Runs the round end as a chain of callbacks over fields that its steps share. ShowRoundEnd checks
 * that there is a level and an account, collects the run's results and starts the icon drop; from
 * there a step hands on to the next through Wait, a tween's completion or a popup's button. Update
 * fires the pending step held in _nextAction. A step with nothing to pay or show calls its
 * successor at once, and Finish saves and brings up the buttons. ResetState clears the round's
 * values before they are filled and again when a button leaves the window.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Engine.Tweening;
using Tidewarden.Engine.UI;
using Tidewarden.Game.Combat;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Presentation;
using Tidewarden.Game.Shell;

namespace Tidewarden.Game.Progression;

/// <summary>
/// The end of a level: a chain of panels, each paying its part when its animation reaches it — experience
/// (with level-ups), stars and the level record with the first-pass reward, then the loot — and at last the
/// way back to the port or on to the next campaign level. A loss pays experience and loot only. Every wait
/// runs on real time: the game is paused under the window.
/// </summary>
public sealed class RoundEndWindowBehaviour : WindowBehaviour
{
    public const string ExpMainCode = "RDED_expMain";
    public const string ExpDescCode = "RDED_expDesc";
    public const string ScoreMainCode = "RDED_scoreMain";
    public const string ScoreDescCode = "RDED_scoreDesc";
    public const string LootMainCode = "RDED_lootMain";
    public const string LootDescCode = "RDED_lootDesc";
    public const string LevelCode = "RDED_level";
    public const string FirstPassTitleCode = "MNI_FpdcTitle";
    public const string FirstPassContentCode = "MNI_FpdcContent";
    public const string LevelupTitleCode = "PlayerLevelupTitle";
    public const string LevelupContentCode = "PlayerLevelupContent";
    public const string LevelupButtonCode = "Awesome";
    public const string LevelupRewardTitleCode = "PlayerLevelupRewardTitle";
    public const string LevelupRewardContentCode = "PlayerLevelupRewardContent";
    public const string WinCode = "UI_Victory";
    public const string LoseCode = "UI_Defeat";
    public const string HighScoreCode = "UI_HighScore";
    public const string PanelSound = "tuto";
    private static readonly string[] RewardSounds = ["reward", "pay1", "pay2"];

    /// <summary>A loss shows the win's shield greyed: the same badge, not won.</summary>
    private static readonly Color LostIconTint = Color.Hex("#8A8F98");

    private static RoundEndWindowBehaviour? _instance;

    public Label title = null!;
    public Label resultText = null!;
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
    public RoundEndSections sections = null!;
    public ParticleEffect? winFx;
    public ParticleEffect? loseFx;

    /// <summary>
    /// Number of experience installments; zero or less pays the whole amount in one.
    /// </summary>
    public int expFlowCount = 10;
    public float expFlowInterval = 0.1f;
    public float starFlowInterval = 0.4f;
    public float penalSwitchInterval = 0.7f;
    /// <summary>
    /// Y grows downwards here, so the icon falls from -40 to 96.
    /// </summary>
    public float iconYStart = -40f;
    public float iconYEnd = 96f;
    public float quitInset = 110f;
    public float quitLift = 40f;

    private bool _winOrLoose;
    private int _exp;
    private readonly List<Item> _pureLoots = [];
    private int _score;
    private int _starCount;
    /// <summary>
    /// Stars still to reveal. It runs down while _starFlowCounter runs up, and _starCount stays
    /// untouched because the record needs it afterwards.
    /// </summary>
    private int _starRestCount;
    private int _expAddRest;
    private int _expAddPerFlow;
    private int _expFlowCounter;
    private int _starFlowCounter;
    /// <summary>
    /// The player's level before the first installment is credited; CheckLevelup compares against
    /// it to find the levels gained.
    /// </summary>
    private int _levelBeforeExpAdd;
    private int[] _expInstallments = [];
    private bool _passedBefore;
    /// <summary>
    /// The single slot for a pending step: a second Wait before the first has fired replaces it.
    /// </summary>
    private Action? _nextAction;
    private float _waitTimer;

    /// <summary>
    /// Null until Awake has run and again once the registered window is destroyed, although the
    /// type does not show it.
    /// </summary>
    public static RoundEndWindowBehaviour instance => _instance!;

    public bool winOrLoose => _winOrLoose;

    /// <summary>Score, stars and the record need a win with a score.</summary>
    private bool scoresStars => _winOrLoose && _score > 0;
    public int starCount => _starCount;

    /// <summary>The chain has reached its end and waits for a button.</summary>
    public bool isWaitingForButton => btnQuit.gameObject.activeSelf;

    protected override void Awake()
    {
        _instance = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        // Clears the reference only when it still points here, so destroying an older window does
        // not unregister a newer one.
        if (_instance == this) _instance = null;
        base.OnDestroy();
    }

    private static RuntimeLevel? level => LevelService.instance.runtimeLevel;
    private static LocalizationService texts => LocalizationService.instance;

    // ---- the chain ----

    public void ShowRoundEnd(bool winOrLoose)
    {
        // Both guards return before a play is counted or the game is paused, so a refused call
        // changes nothing.
        if (level is not { } run)
        {
            Log.Warning("ShowRoundEnd without a running level");
            return;
        }

        // Nothing to pay into before a slot is chosen.
        if (UxService.instance is not { accountId: > 0, gameDataCache.cache: not null })
        {
            Log.Warning("ShowRoundEnd without a selected account");
            return;
        }

        // Read before the chain raises the record, because the first-pass box and reward depend on
        // how things stood before this run. A level without an item counts as not passed.
        _passedBefore = run.levelItem?.saveData.isPassed == true;
        LevelPlayRecord.RecordLevelPlayed(run, winOrLoose, _passedBefore);
        LevelHudBehaviour.instance?.Hide();
        MainHudBehaviour.instance?.Hide();
        // The pause holds until OnClickNextLevel or OnClickQuit sets the state back to Normal.
        GameFlowService.instance.SetPausedState(GameFlowService.PausedState.Paused);
        // Has to come before the fields below are filled: it zeroes _exp and _score and empties
        // _pureLoots, so a later call would wipe this round's values.
        ResetState();
        _winOrLoose = winOrLoose;
        cg.Set(true);

        // Experience is split off because it is paid in installments. The rest is copied into new
        // items, so the gold bonus added in ShowLoot leaves the run's own totalLoot as it was.
        foreach (var entry in run.totalLoot)
        {
            if (entry.id == "Exp") _exp = entry.n;
            else _pureLoots.Add(new Item(entry.n, entry.id));
        }

        _score = run.score;
        // Needs _winOrLoose, _score, _exp and the loot list set first. A loss with experience but
        // no loot puts the experience band at 226 and gives a panel height of 226 + 96 + 170 =
        // 492.
        sections.Pack(hasScore: scoresStars, hasExp: _exp > 0, hasLoot: _pureLoots.Count > 0);
        title.text = texts.GetLocalizedText(run.id);
        ShowResult();
    }

    private void ShowResult()
    {
        SoundService.instance?.Play(_winOrLoose ? "win" : "loose");
        (_winOrLoose ? winFx : loseFx)?.Play();
        ScaleIn(title, 0.35f);
        resultText.text = LocalizeLabel.UppercaseOutsideTags(texts.GetLocalizedText(_winOrLoose ? WinCode : LoseCode));
        ScaleIn(resultText, 0.5f);
        resultIconImage.spriteId = IconIds.Shield;
        resultIconImage.color = _winOrLoose ? Color.White : LostIconTint;
        resultIcon.gameObject.SetActive(true);
        resultIcon.anchoredPosition = resultIcon.anchoredPosition with { Y = iconYStart };
        // Stops a drop left over from an earlier show, which would go on writing the same Y as the
        // new one.
        resultIcon.transform.KillTweens();
        var icon = resultIcon;
        // SetUpdate(true) keeps the drop moving while the game is paused. The rest of the chain
        // hangs on its completion, so a tween on game time would leave the window stuck here.
        scene.Tweens.To(() => icon.anchoredPosition.Y, y => icon.anchoredPosition = icon.anchoredPosition with { Y = y }, iconYEnd, 0.35f)
            .SetTarget(icon.transform).SetEase(Ease.OutBounce).SetUpdate(true).OnComplete(AfterIconDrop);
    }

    private void AfterIconDrop()
    {
        // A first win halts the chain at a box whose button calls ShowExp; a loss or a repeated
        // win goes straight on.
        if (!_winOrLoose || _passedBefore)
        {
            ShowExp();
            return;
        }

        // A lone confirming button is the box's left one: the primary look.
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(FirstPassTitleCode),
            content = texts.GetLocalizedText(FirstPassContentCode),
            btnLeft = true,
            btnLeftTxt = texts.GetLocalizedText(LocCodes.OkUpper),
            btnLeftAction = () =>
            {
                UiSounds.Play("btn big");
                ShowExp();
            },
        });
    }

    private void ShowExp()
    {
        if (_exp <= 0)
        {
            ShowScore();
            return;
        }

        // The amount held of this item is the bonus in whole percent, rounded down: 130 experience
        // at 25 gives 32.5, so 32, and a total of 162.
        var percent = UxService.instance.GetItemAmount("FlagExp");
        var bonus = MathGame.GetPercentage(_exp, percent);
        expMain.text = texts.GetLocalizedTextFormatted(ExpMainCode, RoundEndRules.ExpText(_exp, bonus));
        ScaleIn(expMain, 0.35f);
        if (bonus > 0)
        {
            expDesc.text = texts.GetLocalizedTextFormatted(ExpDescCode, percent + "%");
            ScaleIn(expDesc, 0.35f);
        }

        var total = _exp + bonus;
        // With ten installments, 162 becomes nine shares of 16 and a last one of 18. A total below
        // the count, such as 5, gives nine shares of 0 and a last one of 5.
        _expInstallments = RoundEndRules.ExpInstallments(total, expFlowCount);
        _expAddPerFlow = expFlowCount > 0 ? total / expFlowCount : 0;
        _expAddRest = total;
        // Must be taken before the first installment, or a level gained by it would go unrewarded.
        _levelBeforeExpAdd = game.playerLevel;
        RefreshExpBar();
        expBar.transform.parent!.gameObject.SetActive(true);
        expLevel.gameObject.SetActive(true);
        Wait(expFlowInterval, CreditExpInstallment);
    }

    private void CreditExpInstallment()
    {
        // The first index is valid because ExpInstallments returns at least one share; the length
        // check below guards the later ones.
        var amount = _expInstallments[_expFlowCounter++];
        _expAddRest -= amount;
        UiSounds.Play(PanelSound);
        UxService.instance.AddItem("Exp", amount);
        // Experience and level are read again after the payment, so the bar keeps pace when a
        // share brings a new level.
        RefreshExpBar();
        if (_expFlowCounter < _expInstallments.Length) Wait(expFlowInterval, CreditExpInstallment);
        else Wait(penalSwitchInterval, CheckLevelup);
    }

    private void CheckLevelup()
    {
        var levelNow = game.playerLevel;
        if (levelNow <= _levelBeforeExpAdd)
        {
            ShowScore();
            return;
        }

        SoundService.instance?.Play("ship unlock");
        var param = ConfigService.instance.combatConfig.playerParam;
        // Rewards belong to the levels left behind. Going from 4 to 6 with a talent point minimum
        // of 5 gives the base reward for 4 and for 5, and a talent point for 5 alone.
        var rewards = RoundEndRules.LevelupRewardsBetween(_levelBeforeExpAdd, levelNow, param.minLevelFromToGainTalentPoint,
            param.levelUpBaseReward);
        // Nothing is paid yet: the rewards are credited in PayLevelup, when the button is pressed.
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LevelupTitleCode),
            content = texts.GetLocalizedTextFormatted(LevelupContentCode, levelNow),
            btnLeft = true,
            btnLeftTxt = texts.GetLocalizedText(LevelupButtonCode),
            btnLeftAction = () => PayLevelup(rewards),
        });
    }

    private void PayLevelup(List<Item> rewards)
    {
        // Credited before the popup opens; the popup then shows the same list, and its OK callback
        // carries the chain on.
        foreach (var reward in rewards) UxService.instance.AddItem(reward);
        SoundService.instance?.Play(RewardSounds[scene.Random.Range(0, RewardSounds.Length)]);
        WindowService.instance.ShowItemsPopup(new ItemsPopup.ItemsPopupData
        {
            items = rewards,
            title = texts.GetLocalizedText(LevelupRewardTitleCode),
            content = texts.GetLocalizedText(LevelupRewardContentCode),
            OkCb = ShowScore,
        });
    }

    private void ShowScore()
    {
        if (!scoresStars || level is not { } run)
        {
            ShowLoot();
            return;
        }

        var config = ConfigService.instance.levelConfig;
        // The result is at least 1. With a best score of 1000 and ratios of 0.8 for three stars
        // and 0.5 for two, a score of 600 earns two stars and 400 earns one.
        _starCount = RoundEndRules.StarCount(_score, run.maxScore, config.score3StarRatio, config.score2StarRatio);
        _starRestCount = _starCount;
        scoreMain.text = texts.GetLocalizedTextFormatted(ScoreMainCode, _score);
        ScaleIn(scoreMain, 0.35f);
        if (_starCount < 3)
        {
            scoreDesc.text = texts.GetLocalizedTextFormatted(ScoreDescCode, run.maxScore);
            ScaleIn(scoreDesc, 0.35f);
        }

        // Two waits in a row: the empty stars appear after the first, and the second leaves them
        // visible before RevealStar fills them.
        Wait(starFlowInterval, () =>
        {
            starRow.SetActive(true);
            foreach (var star in stars) star.spriteId = IconIds.StarEmpty;
            Wait(starFlowInterval, RevealStar);
        });
    }

    private void RevealStar()
    {
        if (_starRestCount <= 0)
        {
            // The pause after the last star is longer, 0.4 + 0.7 = 1.1 seconds with the default
            // intervals.
            Wait(starFlowInterval + penalSwitchInterval, UpdateRecord);
            return;
        }

        // RevealStar takes one star per call and schedules itself again, so the array needs at
        // least _starCount images, which can be three.
        var star = stars[_starFlowCounter++];
        _starRestCount--;
        star.spriteId = IconIds.Star;
        star.transform.localScale = Vector3.Zero;
        star.transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack).SetUpdate(true);
        SoundService.instance?.Play("notif");
        Wait(starFlowInterval, RevealStar);
    }

    private void UpdateRecord()
    {
        if (level is not { levelItem: { } item } run)
        {
            ShowLoot();
            return;
        }

        // Passed by ref so the new bests land in the item's own saveData. A level not yet marked
        // as passed returns true even without a better score, so a first win still reaches its
        // reward.
        if (!RoundEndRules.RaiseRecord(ref item.saveData, _score, _starCount))
        {
            ShowLoot();
            return;
        }

        // Decided by the value saved at the start, since the record has just been raised. The save
        // below then covers both the record and the reward's inventory part.
        var card = _passedBefore ? null : PayFirstPassReward(run);
        UxService.instance.SaveGameData();
        if (card is not null && CombatAbilityService.instance.GetPrototype(card.abilityId) is { } proto)
        {
            SoundService.instance?.Play("reward");
            // ShowHighScore goes along as the callback, so the chain resumes from the popup
            // instead of running on beneath it.
            WindowService.instance.ShowCombatAbilityPopup(proto, true, ShowHighScore);
            return;
        }

        ShowHighScore();
    }

    /// <summary>Unlock cards go to the inventory at once, everything else by one mail; the card shown is the last one.</summary>
    private static UnlockCabItemPrototype? PayFirstPassReward(RuntimeLevel run)
    {
        if (run.levelProto is not { } proto) return null;
        UnlockCabItemPrototype? shown = null;
        var byMail = new List<Item>();
        foreach (var entry in proto.GetFirstPassReward())
        {
            if (ItemService.instance.GetPrototype(entry.id, false) is UnlockCabItemPrototype card)
            {
                UxService.instance.AddItem(entry);
                shown = card;
            }
            else
            {
                byMail.Add(entry);
            }
        }

        // A reward of cards only leaves nothing to mail: no empty mail is sent.
        if (byMail.Count > 0) Port.MailService.instance.AddMailLevelPassed(run.id, byMail);
        return shown;
    }

    private void ShowHighScore()
    {
        highScore.text = texts.GetLocalizedText(HighScoreCode) + "  " + _score;
        ScaleIn(highScore, 0.35f);
        ShowLoot();
    }

    private void ShowLoot()
    {
        if (_pureLoots.Count == 0)
        {
            Finish();
            return;
        }

        // The bonus is added to the entry before the strip is filled and the loot is paid, so both
        // include it: 250 gold at 15 percent gives 37 more, 287 in all.
        if (_pureLoots.Find(i => i.id == "Gold") is { } gold)
        {
            var percent = UxService.instance.GetItemAmount("FlagGold");
            var bonus = MathGame.GetPercentage(gold.n, percent);
            if (bonus > 0)
            {
                lootDesc.text = texts.GetLocalizedTextFormatted(LootDescCode, RoundEndRules.GoldBonusText(bonus, percent));
                ScaleIn(lootDesc, 0.35f);
                gold.n += bonus;
            }
        }

        lootMain.text = texts.GetLocalizedText(LootMainCode);
        ScaleIn(lootMain, 0.35f);
        lootStrip.gameObject.SetActive(true);
        lootStrip.Fill(StripOf(_pureLoots));
        // The payment walks the full list, not the strip, so an entry the strip leaves out is
        // credited too.
        foreach (var entry in _pureLoots) UxService.instance.AddItem(entry);
        Finish();
    }

    /// <summary>In catalogue order, the first loot entry of each catalogue id, when its amount is above 0.</summary>
    private static List<Item> StripOf(List<Item> loots)
    {
        var strip = new List<Item>();
        foreach (var proto in ConfigService.instance.itemConfig.list)
            if (loots.Find(i => i.id == proto.id) is { n: > 0 } entry) strip.Add(entry);
        return strip;
    }

    private void Finish()
    {
        // Saved before the buttons appear, so leaving the window does not have to store the
        // payments.
        UxService.instance.SaveGameData();
        UxService.instance.SaveGameItemData();
        Wait(0.35f, () =>
        {
            // Worked out after the record step, from the campaign's state at that moment.
            var next = IsNextLevelOffered();
            // Alone, the way home sits in the middle; beside the next level, on the left.
            btnQuit.At(next ? UiAnchor.BottomLeft : UiAnchor.Bottom, new Vector2(next ? quitInset : 0f, -quitLift));
            ScaleIn(btnQuit, 0.35f);
            if (next) ScaleIn(btnNextLevel, 0.35f);
        });
    }

    public bool IsNextLevelOffered()
    {
        var levels = LevelService.instance;
        if (level is not { } run) return false;
        // When the campaign's next index is 5, a win on index 4 passes the test 4 >= 5 - 1, while
        // a replay of index 2 does not. The other conditions still have to hold.
        return RoundEndRules.IsNextLevelOffered(_winOrLoose, levels.GetCampaignLevelIndex(run.id), levels.GetNextCampaignLevelIndex(),
            levels.HasNextCampaignLevel(), run.levelProto?.disableNextLevel == true);
    }

    // ---- buttons ----

    public void OnClickNextLevel()
    {
        UiSounds.Play("btn big");
        // Drops any pending step and stops the effects before the window hides, so nothing of this
        // round fires during the next level.
        ResetState();
        Hide();
        GameFlowService.instance.SetPausedState(GameFlowService.PausedState.Normal);
        var levels = LevelService.instance;
        levels.SetupNextCompaignLevel();
        levels.ClearLevel();
        levels.StartLevel();
    }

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
        // A step left pending would run against cleared fields; CreditExpInstallment, for one,
        // would index an empty array.
        _nextAction = null;
        _waitTimer = 0f;
        // _winOrLoose and _passedBefore are left out on purpose of order: ShowRoundEnd sets
        // _passedBefore before this call and still needs it, and assigns _winOrLoose right after.
        _exp = _score = _starCount = _starRestCount = _expAddRest = _expAddPerFlow = 0;
        _expFlowCounter = _starFlowCounter = _levelBeforeExpAdd = 0;
        _expInstallments = [];
        _pureLoots.Clear();
        lootStrip.Fill([]);
        lootStrip.gameObject.SetActive(false);
        // Everything starts hidden; a step that has something to show switches its own label back
        // on through ScaleIn.
        Label[] labels = [title, resultText, expMain, expDesc, expLevel, scoreMain, scoreDesc, highScore, lootMain, lootDesc];
        foreach (var label in labels) label.gameObject.SetActive(false);
        starRow.SetActive(false);
        expBar.transform.parent!.gameObject.SetActive(false);
        resultIcon.gameObject.SetActive(false);
        btnQuit.gameObject.SetActive(false);
        btnNextLevel.gameObject.SetActive(false);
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
        // Unscaled time, because the game is paused under the window and scaled time could stand
        // still.
        _waitTimer -= Time.unscaledDeltaTime;
        if (_waitTimer > 0f) return;
        var action = _nextAction;
        // Cleared before the call, since the step often calls Wait itself; clearing afterwards
        // would erase the step it has just scheduled and end the chain.
        _nextAction = null;
        action();
    }

    private void Wait(float seconds, Action then)
    {
        // Overwrites what was left of the old timer, so a late frame does not shorten the next
        // wait.
        _waitTimer = seconds;
        _nextAction = then;
    }

    private void RefreshExpBar()
    {
        var ux = UxService.instance;
        var top = ux.GetExpTop();
        // The cast avoids integer division: 30 of 120 fills 0.25 of the bar. A top of zero or less
        // shows a full bar instead of dividing by it.
        expBar.fillAmount = top > 0 ? Math.Clamp(game.exp / (float)top, 0f, 1f) : 1f;
        expLevel.text = texts.GetLocalizedTextFormatted(LevelCode, game.playerLevel);
    }

    /// <summary>
    /// Relies on a selected account with loaded data, which ShowRoundEnd checks before the chain
    /// starts.
    /// </summary>
    private static GameData game => UxService.instance.gameDataCache.cache!;

    private static void ScaleIn(Component piece, float duration)
    {
        piece.gameObject.SetActive(true);
        // An earlier tween is stopped before the scale returns to zero, so two tweens do not drive
        // the same piece.
        piece.transform.KillTweens();
        piece.transform.localScale = Vector3.Zero;
        piece.transform.ScaleTo(1f, duration).SetEase(Ease.OutCubic).SetUpdate(true);
    }
}
