/*
 * Checks the mailbox at two depths. The first class builds the default mails from the shipped
 * content and compares their dates and rewards, with no scene. The second writes a slot's save,
 * logs in, enters the port and works the mail popup by tapping, comparing what is shown with the
 * mail service and the saved record. The save has to be written before the login, since the
 * mailbox is filled and repaired from it on the way into the port.
 */
using Tidewarden.Engine;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Mail;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Game.Tests.Windows;

namespace Tidewarden.Game.Tests.Port;

public sealed class DefaultMailDateTests
{
    /// <summary>
    /// Loaded once and shared by the tests of this class, so a test must not change it.
    /// </summary>
    private static readonly GameContent Shipped = GameContent.Load(ContentFolder.Shipped);

    /// <summary>When each shipped default mail is due for an account started at <paramref name="now"/>; holidays by month/day.</summary>
    [Theory]
    // 10:00 on 1 March of a leap year: today's holiday is due at once (its midnight has gone), earlier ones next year.
    [InlineData("2024-03-01 10:00", "MailWelcomeTitle", "2024-03-01 10:00")]
    [InlineData("2024-03-01 10:00", "MailCreditTitle", "2024-03-01 10:00")]
    [InlineData("2024-03-01 10:00", "MailDay1Title", "2024-03-02 00:00")]
    [InlineData("2024-03-01 10:00", "MailDay3Title", "2024-03-04 00:00")]
    [InlineData("2024-03-01 10:00", "MailWeek1Title", "2024-03-08 00:00")]
    [InlineData("2024-03-01 10:00", "MailWeek2Title", "2024-03-15 00:00")]
    [InlineData("2024-03-01 10:00", "3/1", "2024-03-01 00:00")]
    [InlineData("2024-03-01 10:00", "1/1", "2025-01-01 00:00")]
    [InlineData("2024-03-01 10:00", "2/14", "2025-02-14 00:00")]
    [InlineData("2024-03-01 10:00", "3/17", "2024-03-17 00:00")]
    [InlineData("2024-03-01 10:00", "12/25", "2024-12-25 00:00")]
    // Late on 28 February of a leap year: the next day is the 29th, two days on is 1 March.
    [InlineData("2024-02-28 23:30", "MailDay1Title", "2024-02-29 00:00")]
    [InlineData("2024-02-28 23:30", "MailDay2Title", "2024-03-01 00:00")]
    [InlineData("2024-02-28 23:30", "3/1", "2024-03-01 00:00")]
    // The days run on over the year's end, and 24 December, just gone, comes next year.
    [InlineData("2025-12-25 18:00", "MailWeek1Title", "2026-01-01 00:00")]
    [InlineData("2025-12-25 18:00", "12/24", "2026-12-24 00:00")]
    [InlineData("2025-12-25 18:00", "12/25", "2025-12-25 00:00")]
    public void Each_default_mail_is_due_at_its_time(string now, string mail, string due)
    {
        // The list holds the default mails first and then one mail per holiday, in the order of
        // the configured dates.
        var mails = MailService.DefaultMails(Shipped.config.mailConfig, DateTime.Parse(now));
        var holidays = Shipped.config.mailConfig.holidayMails.dates;
        var defaults = mails.Count - holidays.Count;
        // Holiday mails share one title, so they cannot be found by it. A name such as "12/25" is
        // looked up among the dates instead, and its place is moved on by the number of default
        // mails before it.
        var index = mail.Contains('/')
            ? defaults + holidays.FindIndex(d => $"{d.month}/{d.day}" == mail)
            : mails.FindIndex(m => m.titleKey == mail);

        Assert.Equal(DateTime.Parse(due), mails[index].sendDate);
    }

    [Fact]
    public void A_new_account_gets_thirty_three_mails_with_their_rewards_copied_from_the_content()
    {
        var config = Shipped.config.mailConfig;
        var mails = MailService.DefaultMails(config, new DateTime(2025, 3, 1, 10, 0, 0));

        // Seven default mails and 26 holidays.
        Assert.Equal(33, mails.Count);
        Assert.Equal(26, mails.Count(m => m.titleKey == "MailHolidayTitle"));
        Assert.Equal([("Emerald", 1), ("Gold", 3000), ("Diamond", 1)],
            mails.Single(m => m.titleKey == "MailDay1Title").rewards.Select(r => (r.id, r.n)));
        // Changes the new account's mail and then looks at the content: were the reward shared,
        // every later account would get 1 instead of 100.
        mails[0].rewards[0].n = 1;
        Assert.Equal(100, config.defaultMails[0].rewards[0].n);
    }
}

[Collection(SceneCollection.Name)]
public sealed class MailboxTests : WindowSceneTest
{
    private const string MailButton = "HudCanvas/MainButtons/BtnMail";
    private const string MailAlert = MailButton + "/Alert";
    private const string Box = "PopupCanvas/MailBox/Body";
    private const string Pane = Box + "/PaneArea/Pane";
    private const string Claim = Pane + "/BtnClaim";
    private const string Delete = Pane + "/BtnDelete";

    private static MailBoxPopup Popup => WindowService.instance.mailBoxPopup;
    /// <summary>
    /// Reads the slot's record and not the live mailbox, so it shows only what has reached the
    /// save, in saved order.
    /// </summary>
    private static List<MailItem> Saved() => SaveLoadService.instance.LoadGameItemData("s1")!.mails;
    /// <summary>
    /// The index is the place in the list as shown, which can differ from the saved order because
    /// read mails sink.
    /// </summary>
    private static string Row(int index) => $"{Box}/List/Rows/Row{index}";

    /// <summary>
    /// The two-hour limit is exclusive: 119 minutes still bring the mails, 120 do not. One mail
    /// already in the box keeps them all away, even after five minutes of play.
    /// </summary>
    [Theory]
    [InlineData(59, false, 33)]
    [InlineData(119, false, 33)]
    [InlineData(120, false, 0)]
    [InlineData(5, true, 1)]
    public void Default_mails_come_only_to_an_empty_mailbox_within_two_hours_of_play(int minutesPlayed, bool hasMail, int expected)
    {
        SaveSlot(1, TimeSpan.FromMinutes(minutesPlayed), TimeSpan.FromMinutes(1), levels: [("cp1", 2)]);
        if (hasMail) SaveMails(Mail("m1", "cp1", new Item(200, "Gold")));
        StartToLogin();
        EnterPortWith(1);

        Assert.Equal(expected, MailService.instance.FetchMails().Count);
    }

    [Fact]
    public void A_mail_is_read_claimed_once_through_the_rewards_popup_and_then_deleted()
    {
        // Three days of play are past the limit for default mails, so the box holds just the two
        // saved here.
        SaveSlot(1, TimeSpan.FromDays(3), TimeSpan.FromDays(1), levels: [("cp1", 2)]);
        SaveMails(Mail("m1", "MailWelcomeTitle", new Item(100, "Gold")), Mail("m2", "MailCreditTitle"));
        StartToLogin();
        EnterPortWith(1);
        var gold = UxService.instance.gameDataCache.cache!.gold;
        Assert.True(IsShown(MailAlert));

        Tap(MailButton);
        Game.StepSeconds(0.5f);
        // The alert goes while the box is open, although neither mail has been read.
        Assert.False(IsShown(MailAlert));
        Assert.Equal("Welcome, Captain!", TextOf(Row(0) + "/Title"));
        Assert.True(IsShown(Row(0) + "/New"));
        // Opening the box selects no mail; the pane waits for a tap on a row.
        Assert.False(Popup.pane.activeSelf);

        // Reading shows the text and the claim button with the reward; the "new" tag goes.
        Tap(Row(0));
        Assert.False(IsShown(Row(0) + "/New"));
        Assert.StartsWith("The harbor is yours to defend.", TextOf(Pane + "/Content"));
        Assert.Equal("Claim×100", VisibleTextOf(Claim + "/Label").Trim().Replace(" ", ""));
        // Delete stays hidden while a reward is unclaimed, so a player cannot throw the reward
        // away by mistake.
        Assert.False(IsShown(Delete));

        Tap(Claim);
        Assert.Equal(gold + 100, UxService.instance.gameDataCache.cache!.gold);
        Assert.True(WindowService.instance.itemsPopup.isShown);
        Assert.Equal([("Gold", 100)], WindowService.instance.itemsPopup.shownItems.Select(i => (i.id, i.n)));
        // The claim is looked for in the save only after a further step.
        Game.Step();
        Assert.True(Saved()[0].saveData is { hasRead: true, hasClaimed: true });
        Tap(ItemsPopupOk);
        Game.StepSeconds(0.5f);
        Assert.False(IsShown(Claim));
        Assert.True(IsShown(Delete));
        // Calls the service directly, because the button is gone by now: the refusal must not
        // depend on the popup hiding it.
        Assert.False(MailService.instance.Claim(Popup.selected!), "a claimed mail pays again");
        Assert.Equal(gold + 100, UxService.instance.gameDataCache.cache!.gold);

        Tap(Delete);
        Game.StepSeconds(0.5f);
        Assert.Equal("Delete this mail? It cannot be restored.", WindowService.instance.confirmBoxPopup.content.text);
        Tap(WindowPaths.ConfirmBox + "/BtnLeft");
        Game.Step();
        // Deleting only flags the mail. The mailbox leaves it out, while the saved record below
        // still holds it with its claim.
        Assert.Equal(["MailCreditTitle"], MailService.instance.FetchMailBox().Select(m => m.saveData.mailData.titleKey));
        Assert.False(IsShown(Row(1)));
        Assert.True(Saved()[0].saveData.hasTrashed);
        Assert.Equal(gold + 100, UxService.instance.gameDataCache.cache!.gold);
    }

    [Fact]
    public void A_mail_without_rewards_shows_only_the_delete_button_and_read_mails_sink_below_unread_ones()
    {
        SaveSlot(1, TimeSpan.FromDays(3), TimeSpan.FromDays(1), levels: [("cp1", 2)]);
        SaveMails(Mail("m1", "MailCreditTitle"), Mail("m2", "MailWelcomeTitle", new Item(100, "Gold")));
        StartToLogin();
        EnterPortWith(1);
        Tap(MailButton);
        Game.StepSeconds(0.5f);

        // Both mails are unread at first and so keep their saved order; row 0 is the one without
        // rewards.
        Tap(Row(0));
        Assert.False(IsShown(Claim));
        Assert.True(IsShown(Delete));

        Tap(Box + "/BtnClose");
        Game.StepSeconds(0.5f);
        // Closing the box brings the alert back as long as a mail is unread.
        Assert.True(IsShown(MailAlert), "one mail is still unread");
        Tap(MailButton);
        Game.StepSeconds(0.5f);
        // The mail read before has moved below the unread one now that the box is opened again.
        Assert.Equal(["Welcome, Captain!", "Thank You for Playing"], [TextOf(Row(0) + "/Title"), TextOf(Row(1) + "/Title")]);
    }

    [Fact]
    public void A_mail_is_delivered_once_its_day_has_come_and_the_alert_shows_it()
    {
        SaveSlot(1, TimeSpan.FromDays(3), TimeSpan.FromDays(1), levels: [("cp1", 2)]);
        var later = Mail("m1", "MailDay1Title", new Item(1, "Diamond"));
        // Midnight of the coming day, so the mail is saved but not yet due.
        later.saveData.mailData.sendDate = Game.Clock.Now.Date.AddDays(1);
        SaveMails(later);
        StartToLogin();
        EnterPortWith(1);
        Assert.False(IsShown(MailAlert));
        // The mailbox lists only delivered mails; this one waits in the save.
        Assert.Empty(MailService.instance.FetchMailBox());

        // A whole day passes the next midnight whatever the hour is now.
        Game.Clock.Advance(TimeSpan.FromDays(1));
        // Calls the port's view hook by hand, since moving the clock alone does not deliver the
        // mail or refresh the alert.
        WindowService.instance.OnPortView();
        Assert.True(IsShown(MailAlert));
        Assert.True(MailService.instance.FetchMailBox().Single().saveData.hasSent);
    }

    [Fact]
    public void Saved_mails_whose_ids_repeat_get_new_ids_at_load_and_keep_their_rewards()
    {
        SaveSlot(1, TimeSpan.FromDays(3), TimeSpan.FromDays(1), levels: [("cp1", 2)]);
        // One id appears twice and one is empty. The first holder of m1834 keeps it, the other two
        // go on counting with m1835 and m1836, and m7 stays as it is.
        SaveMails(Mail("m1834", "cp1", new Item(200, "Gold")), Mail("m1834", "cp2", new Item(300, "Gold")),
            Mail("", "cp3", new Item(5, "Diamond")), Mail("m7", "MailWelcomeTitle", new Item(100, "Gold")));
        // Has to start before the login, because the ids are repaired and the warning written
        // during loading.
        using var log = Log.Capture();
        StartToLogin();
        EnterPortWith(1);

        var mails = MailService.instance.FetchMails();
        Assert.Equal(["m1834", "m1835", "m1836", "m7"], mails.Select(m => m.id));
        // Order, titles and rewards must be as saved: only the ids may change.
        Assert.Equal([("cp1", 200), ("cp2", 300), ("cp3", 5), ("MailWelcomeTitle", 100)],
            mails.Select(m => (m.saveData.mailData.titleKey, m.saveData.mailData.rewards.Single().n)));
        Assert.Contains("The mailbox of slot s1 held 2 mails with a repeated or empty id; they have new ids.", log.Lines(LogLevel.Warning));
    }

    private const string ItemsPopupOk = WindowPaths.ItemsPopup + "/BtnOk";

    /// <summary>
    /// Makes an unread mail dated the day before the fixture's date, so it is due at once unless a
    /// test sets a later send date.
    /// </summary>
    private static MailItem Mail(string id, string title, params Item[] rewards)
    {
        var data = new MailData { rewards = [.. rewards] };
        data.SetTexts(title, "MailWelcomeContent");
        data.SetSendNow(GameSceneFixture.LocalDate.AddDays(-1));
        return new MailItem { id = id, saveData = new MailItem.MailSaveData { mailData = data } };
    }

    /// <summary>
    /// Replaces the slot's whole item record with a fresh one holding just these mails. The commit
    /// makes sure that the login that follows finds it.
    /// </summary>
    private void SaveMails(params MailItem[] mails)
    {
        var record = new GameItemData();
        record.Reset(Game.Clock.Now);
        record.mails = [.. mails];
        SaveLoadService.instance.SaveGameItemData("s1", record);
        SaveLoadService.instance.CommitWrites();
    }
}
