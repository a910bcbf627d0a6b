/*
 * Checks when a mail falls due, when its rewards can be claimed, and what passing a level adds to
 * the mailbox. The date and claim tests work on plain MailData and MailItem objects and pass the
 * current time in, so they need no scene. The level tests run in the scene that ItemSceneTestBase
 * prepares, let MailService add the mail, and then read it back from the service, the account's
 * cache and the save.
 */
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Mail;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Items;

public sealed class MailDataTests
{
    /// <summary>
    /// Ten in the morning rather than midnight, so the tests also show that the time of day is
    /// dropped from a due date.
    /// </summary>
    private static readonly DateTime FirstOfMarch = new(2025, 3, 1, 10, 0, 0);

    /// <summary>
    /// Seen from 1 March 2025, 1 January has passed and moves to 2026, while 1 March stays in 2025
    /// although its midnight is already ten hours gone.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "2026-01-01")]
    [InlineData(3, 1, "2025-03-01")]
    [InlineData(2, 14, "2026-02-14")]
    [InlineData(3, 17, "2025-03-17")]
    [InlineData(12, 25, "2025-12-25")]
    public void A_holiday_mail_is_due_on_the_next_occurrence_of_its_date_and_today_counts(int month, int day, string due)
    {
        var mail = new MailData();
        mail.SetSendMonthDayFromNowOn(month, day, FirstOfMarch);
        Assert.Equal(DateTime.Parse(due), mail.sendDate);
    }

    [Fact]
    public void The_twenty_ninth_of_february_falls_on_the_twenty_eighth_in_a_year_without_it()
    {
        var mail = new MailData();
        // The February of 2025 is over by 1 March, so the next one is in 2026, which has no 29th
        // either.
        mail.SetSendMonthDayFromNowOn(2, 29, FirstOfMarch);
        Assert.Equal(new DateTime(2026, 2, 28), mail.sendDate);
    }

    [Fact]
    public void Mails_after_some_days_are_due_at_midnight_and_are_sent_once_it_has_come()
    {
        var mail = new MailData();
        // One day counts calendar days, not 24 hours: from 10:00 on 1 March the mail is due 14
        // hours later.
        mail.SetSendAfterDays(1, FirstOfMarch);

        Assert.Equal(new DateTime(2025, 3, 2), mail.sendDate);
        Assert.False(mail.ShouldSendNow(new DateTime(2025, 3, 1, 23, 59, 59)));
        Assert.True(mail.ShouldSendNow(new DateTime(2025, 3, 2)));
    }

    [Fact]
    public void Only_an_unclaimed_mail_with_rewards_can_be_claimed()
    {
        var mail = new MailItem();
        Assert.False(mail.CanClaim());

        mail.saveData.mailData.rewards.Add(new Item(100, "Gold"));
        Assert.True(mail.CanClaim());
        Assert.Equal("  <sprite name=Gold>×100", mail.GetClaimText());

        mail.saveData.hasClaimed = true;
        Assert.False(mail.CanClaim());
    }
}

[Collection(SceneCollection.Name)]
public sealed class LevelPassedMailTests : ItemSceneTestBase
{
    [Fact]
    public void A_first_pass_sends_its_rewards_by_mail_delivered_now_and_saves_it()
    {
        var mail = MailService.instance.AddMailLevelPassed("cp3", [new Item(2, "ChestGold"), new Item(500, "Gold")]);
        Game.Step();

        var data = mail.saveData.mailData;
        Assert.Equal(("cp3", "MailLevelPassedContent", Game.Clock.Now), (data.titleKey, data.contentKey, data.sendDate));
        Assert.Equal([("ChestGold", 2), ("Gold", 500)], Pairs(data.rewards));
        Assert.Equal("m1", mail.id);
        Assert.False(mail.saveData.hasSent || mail.saveData.hasRead || mail.saveData.hasClaimed || mail.saveData.hasTrashed);
        // Single holds because ItemTestContent replaces the mail config with an empty one; default
        // mails would add to this list.
        Assert.Same(mail, Ux.gameItemDataCache.cache!.mails.Single());
        // Loads the record again by its save id, so this checks what was written and not the
        // object in the cache.
        var saved = SaveLoadService.instance.LoadGameItemData("s1")!.mails.Single().saveData.mailData;
        Assert.Equal(("cp3", data.date), (saved.titleKey, saved.date));
    }

    [Fact]
    public void A_first_pass_whose_rewards_were_all_cards_still_sends_a_mail()
    {
        MailService.instance.AddMailLevelPassed("cp1", []);

        var mail = Assert.Single(MailService.instance.FetchMails());
        Assert.False(mail.CanClaim());
    }
}
