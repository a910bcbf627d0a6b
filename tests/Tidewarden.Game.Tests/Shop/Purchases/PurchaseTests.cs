/*
 * Tests the pay service from the request to the store's confirmation, against a scripted store
 * that pays, fails or redelivers on command. A request waits for a report on its product; a
 * payment then runs its callback, is noted in the inventory's list of delivered transactions, and
 * is confirmed to the store some frames later. That list keeps a redelivered transaction from
 * giving goods twice. Two smaller classes cover a game without a store and the on-screen purchase
 * dialog. The login must come before any purchase, since it sets the service up.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Shop.Purchases;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Shop.Purchases;

/// <summary>Purchases through the pay service over a store that reports when the test says, after the login set it up.</summary>
[Collection(SceneCollection.Name)]
public sealed class PurchaseTests : SceneTestBase
{
    private const string Commodity = "C_Diamond_Iap1";
    private const string Product = "tidewarden.diamonds.60";
    private const string Other = "tidewarden.diamonds.330";
    private const int Diamonds = 60;

    /// <summary>
    /// Callbacks in the order they ran, each with its product, so a test sees both a missing answer
    /// and a doubled one.
    /// </summary>
    private readonly List<string> _answers = [];

    private static PayService Pay => PayService.instance;
    private static UxService Ux => UxService.instance;
    private ScriptedStore Store => Game.Store;

    private void Login()
    {
        Game.Step();
        Ux.SelectAccount(1);
        Game.Step();
    }

    /// <summary>
    /// The success callback itself adds the goods, 60 diamonds whichever product is named, so the
    /// balance also shows how many times it ran.
    /// </summary>
    private void Buy(string productId) =>
        Pay.OnPurchaseClicked(productId, () =>
        {
            _answers.Add("success " + productId);
            Ux.AddItem("Diamond", Diamonds);
        }, () => _answers.Add("failure " + productId));

    public enum Outcome { Paid, Cancelled, Declined }

    [Theory]
    [InlineData(Outcome.Paid, "success", Diamonds)]
    [InlineData(Outcome.Cancelled, "failure", 0)]
    [InlineData(Outcome.Declined, "failure", 0)]
    public void A_purchase_runs_exactly_one_callback_for_its_outcome_and_allows_the_next(Outcome outcome, string answer, int diamonds)
    {
        Login();
        var before = Ux.GetItemAmount("Diamond");
        Assert.True(Pay.isEnabled());
        Assert.Equal("$0.99", Pay.GetIapProduct(Pay.GetIapIdByCommodity(Commodity))!.LocalizedPriceString);

        Buy(Product);
        // The service counts as disabled while a request waits, and the store's report enables it
        // again.
        Assert.False(Pay.isEnabled());
        switch (outcome)
        {
            case Outcome.Paid: Store.Pay(Product); break;
            case Outcome.Cancelled: Store.Fail(Product, PurchaseFailure.UserCancelled); break;
            default: Store.Fail(Product, PurchaseFailure.PaymentDeclined); break;
        }

        Assert.Equal([answer + " " + Product], _answers);
        Assert.Equal(before + diamonds, Ux.GetItemAmount("Diamond"));
        Assert.True(Pay.isEnabled());
        // A late or repeated report of the same purchase reaches no callback.
        Store.Fail(Product, PurchaseFailure.Unknown);
        // Still one answer: the purchase had already ended, so the extra failure found no callback
        // waiting.
        Assert.Single(_answers);
    }

    [Fact]
    public void A_second_purchase_while_one_is_under_way_does_nothing_and_leaves_the_first_its_callbacks()
    {
        Login();
        Buy(Product);
        Buy(Other);

        // The second request never reaches the store and gets no failure callback either; the log
        // line below is its only trace.
        Assert.Equal([Product], Store.Requests);
        Assert.Contains("!OnPurchaseClicked while _purchaseInProgress " + Other, Game.Log.Lines(LogLevel.Info));
        Store.Pay(Product);
        Assert.Equal(["success " + Product], _answers);
    }

    [Fact]
    public void A_transaction_delivered_before_answers_no_request_waiting_for_its_product()
    {
        Login();
        // Paid with no request waiting, so this transaction is handled and noted as delivered
        // before Buy asks for the same product.
        var old = Store.Pay(Product);
        Buy(Product);
        Store.Deliver(old);
        // Requests are matched by product, but a transaction already delivered is set aside first.
        // Otherwise the old payment would answer the new request.
        Assert.Empty(_answers);
        Assert.False(Pay.isEnabled());

        // A new payment for the same product is a new transaction, so this one does answer the
        // request.
        Store.Pay(Product);
        Assert.Equal(["success " + Product], _answers);
    }

    [Fact]
    public void A_paid_transaction_is_confirmed_to_the_store_only_after_the_frame_that_saved_its_delivery()
    {
        Login();
        Buy(Product);
        var purchase = Store.Pay(Product);

        // The delivery is in the inventory's memory at once, while the confirmation waits for the
        // save. Confirming first would risk losing paid goods if the game closed in between.
        Assert.Empty(Store.Confirmed);
        Assert.Contains(purchase.TransactionId, Ux.gameItemDataCache.cache!.deliveredTx);
        Game.Step(2);
        Assert.Equal([purchase.TransactionId], Store.Confirmed);
        // The saved text is read back to show that the transaction id really went into the slot's
        // record, not just into the cache.
        var saved = Game.Preferences.GetString("WPH_s1_GameItemData");
        Assert.Contains(purchase.TransactionId, saved);
    }

    [Fact]
    public void A_purchase_that_comes_with_no_request_waiting_gives_its_goods_once_however_often_it_is_delivered()
    {
        // Paid before the game last closed, never confirmed: the store delivers it at the login's set-up.
        Store.Unconfirmed.Add(new StorePurchase(Product, "T-left-over", "{\"secret\":\"receipt-of-left-over\"}"));
        Login();
        // Taken after the login, so the goods of the left-over purchase are already counted and
        // only the fresh one can raise the amount.
        var afterLogin = Ux.GetItemAmount("Diamond");

        // The same transaction reaches the service on payment and again on redelivery, and a
        // restore follows, yet the balance rises by 60 once.
        var fresh = Store.Pay(Product);
        Store.Deliver(fresh);
        Pay.RestoreTransactions();
        Game.Step(2);

        // No request was made, so no callback could hand out the goods; the service gave them by
        // itself.
        Assert.Empty(_answers);
        Assert.Equal(afterLogin + Diamonds, Ux.GetItemAmount("Diamond"));
        Assert.Equal(["T-left-over", fresh.TransactionId], Ux.gameItemDataCache.cache!.deliveredTx);
        Assert.Empty(Store.Unconfirmed);
        // The left-over purchase's receipt contains this marker, so the check fails if receipt
        // text gets into the log.
        Assert.DoesNotContain(Game.Log.Entries, e => e.Message.Contains("receipt-of-"));
    }
}

/// <summary>A platform without a store: nothing can be bought and no product is found.</summary>
[Collection(SceneCollection.Name)]
public sealed class NoStoreTests
{
    [Fact]
    public void Without_a_store_purchases_are_not_enabled_and_no_product_exists()
    {
        using var game = new GameSceneFixture(withStore: false);
        game.Step();
        UxService.instance.SelectAccount(1);
        game.Step();
        var answers = new List<string>();

        // With no store the call is dropped silently: neither callback runs, which the empty list
        // below confirms.
        PayService.instance.OnPurchaseClicked("tidewarden.diamonds.60", () => answers.Add("success"), () => answers.Add("failure"));

        Assert.Null(PayService.instance.store);
        Assert.False(PayService.instance.isEnabled());
        Assert.Null(PayService.instance.GetIapProduct("tidewarden.diamonds.60"));
        Assert.Equal("", PayService.instance.GetIapIdByCommodity("C_NoSuchCommodity"));
        Assert.Empty(answers);
    }
}

/// <summary>The stand-in store's dialog, answered by taps and keys as a player does.</summary>
[Collection(SceneCollection.Name)]
public sealed class PurchaseDialogTests : SceneTestBase
{
    private const string Dialog = "PurchaseCanvas/PurchaseDialog";
    private const string Panel = Dialog + "/Panel";

    private readonly List<string> _answers = [];

    public PurchaseDialogTests()
    {
        // Set before the login, so the store asks through its dialog from the first purchase on
        // instead of waiting for the test's report.
        Game.Store.AskThroughScreen = true;
        Game.Step();
        UxService.instance.SelectAccount(1);
        Game.Step();
    }

    /// <summary>
    /// The control to use, the answer expected and the diamonds gained. Only BtnPay pays; the three
    /// other buttons and the Esc key, given as null, end in the same failure.
    /// </summary>
    public static TheoryData<string?, string, int> Answers => new()
    {
        { Panel + "/BtnPay", "success", 330 },
        { Panel + "/BtnCancel", "failure", 0 },
        { Panel + "/BtnClose", "failure", 0 },
        { Panel + "/BtnDecline", "failure", 0 },
        { null, "failure", 0 },
    };

    /// <param name="control">The control tapped; none: Esc.</param>
    [Theory]
    [MemberData(nameof(Answers))]
    public void The_dialog_shows_the_goods_and_price_and_each_answer_ends_the_purchase_once(string? control, string answer, int diamonds)
    {
        var before = UxService.instance.GetItemAmount("Diamond");
        PayService.instance.OnPurchaseClicked("tidewarden.diamonds.330", () =>
        {
            _answers.Add("success");
            UxService.instance.AddItem("Diamond", 330);
        }, () => _answers.Add("failure"));
        Game.Step();

        Assert.True(Game.Host.IsControlShown(Panel + "/BtnPay"));
        Assert.Equal(("<sprite name=Diamond>×330", "$4.99", "Pay $4.99"),
            (Text(Panel + "/Product"), Text(Panel + "/Price"), Text(Panel + "/BtnPay/Label")));
        if (control is null) Game.Host.PressKey(Tidewarden.Engine.Input.Key.Escape);
        else Game.Host.TapControl(control);
        // Frames for the tap or key to reach the dialog and for its answer to come back to the pay
        // service.
        Game.Step(2);

        Assert.Equal([answer], _answers);
        Assert.Equal(before + diamonds, UxService.instance.GetItemAmount("Diamond"));
        Assert.False(Game.Host.IsControlShown(Panel + "/BtnPay"));
        Assert.True(PayService.instance.isEnabled());
    }

    /// <summary>
    /// Throws with the path when the object, its label or the text is missing, so a renamed control
    /// is reported by name and not as a text mismatch.
    /// </summary>
    private string Text(string path) => Game.Scene.Find(path)?.GetComponent<Tidewarden.Engine.UI.Controls.Label>()?.text ??
        throw new InvalidOperationException($"No label at '{path}'.");
}
