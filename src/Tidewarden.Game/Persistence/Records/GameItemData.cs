using System.Text.Json.Serialization;
using Tidewarden.Game.Port.Mail;

namespace Tidewarden.Game.Persistence.Records;

/// <summary>One account slot's inventory, mail box, shop purchase counts, day stamps and VIP end.</summary>
public sealed class GameItemData
{
    public List<Item> items = [];
    public List<MailItem> mails = [];
    public int shopRefreshCount;
    public ShopCache paymentSc = new();
    public ShopCache merchantSc = new();
    public ShopCache vipSc = new();
    public ShopCache normalSc = new();
    public ShopCache matSc = new();
    public ShopCache sumSc = new();
    public int rd_pay;
    public int rd_clover;
    public int rd_clover_ad;
    public int lastRawRaidedDays;
    public int lastRaidedCount;
    public long veDate;

    /// <summary>The store transactions whose goods this slot has had, so a transaction the store delivers again gives nothing twice.</summary>
    public List<string> deliveredTx = [];

    [JsonIgnore]
    public DateTime vipEndDate
    {
        get => Ticks.ToDate(veDate);
        set => veDate = value.Ticks;
    }

    /// <summary>A fresh inventory; the VIP end is now, so no VIP time is left.</summary>
    public void Reset(DateTime now)
    {
        items = [];
        mails = [];
        shopRefreshCount = -1;
        lastRaidedCount = -1;
        rd_pay = -1;
        rd_clover = -1;
        rd_clover_ad = -1;
        lastRawRaidedDays = -1;
        paymentSc = new ShopCache();
        merchantSc = new ShopCache();
        vipSc = new ShopCache();
        normalSc = new ShopCache();
        matSc = new ShopCache();
        sumSc = new ShopCache();
        veDate = now.Ticks;
        deliveredTx = [];
    }
}
