/*
 * Checks the path of a purchase: Shop.Purchase asks the platform, the test answers through
 * Platform.Listener as the store would, and the game hears CompletePurchase or ShopPurchaseFailed.
 * Started gives a rig whose store is already open, so "ShopInitialized" is the first thing heard
 * in those tests. Further tests cover restoring, a publishing host, the pause of ads around a
 * purchase and how the storefront is recognised.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Tests;

public sealed class ShopTests
{
    private const string Bundle = "example.brennock.hearthwick";

    [Theory]
    [InlineData(AndroidStorefronts.Google, true)]
    [InlineData(AndroidStorefronts.Amazon, false)]
    public void A_purchase_reaches_the_game_by_its_item_id(AndroidStorefronts storefront, bool showsConnecting)
    {
        using var rig = Started(storefront);
        // Callers use the short item id. Shop puts the bundle in front for the store and takes it
        // off again for the message.
        rig.Services.Shop.Purchase("gold2");
        Assert.Contains($"purchase {Bundle}.gold2", rig.Platform.Calls);
        Assert.Equal(showsConnecting, rig.Sees("Loading"));

        // Products keep the order of their definitions: index 2 is gold2 and, in the next test,
        // index 5 is trader.
        Assert.Equal(PurchaseProcessingResult.Complete, rig.Platform.Listener.ProcessPurchase(rig.Platform.Products[2]));
        Assert.Equal(["ShopInitialized", "CompletePurchase gold2"], rig.Heard);
        Assert.True(rig.Services.Shop.MadePurchase);
        Assert.False(rig.Sees("Loading"));
    }

    /// <summary>
    /// On Amazon a failure brings no popup from the game, but the game still hears of it.
    /// </summary>
    [Theory]
    [InlineData(AndroidStorefronts.Google, PurchaseFailureReason.UserCancelled, "Purchase cancelled. Please try again later")]
    [InlineData(AndroidStorefronts.Google, PurchaseFailureReason.Unknown, "Purchase failed. Please try again later")]
    [InlineData(AndroidStorefronts.Amazon, PurchaseFailureReason.UserCancelled, "")]
    public void A_failed_purchase_grants_nothing_and_leaves_no_overlay(
        AndroidStorefronts storefront, PurchaseFailureReason reason, string popup)
    {
        using var rig = Started(storefront);
        rig.Services.Shop.Purchase("trader");
        rig.Platform.Listener.OnPurchaseFailed(rig.Platform.Products[5], reason);

        Assert.Equal(popup, rig.Popup);
        Assert.Equal(["ShopInitialized", "ShopPurchaseFailed"], rig.Heard);
        Assert.False(rig.Services.Shop.MadePurchase);
        Assert.False(rig.Sees("Loading"));
    }

    [Fact]
    public void The_mark_of_a_purchase_never_reaches_the_disk_before_the_goods()
    {
        using var rig = Started();
        // Starts as true so that the test also fails when the handler below never runs.
        var markedEarly = true;
        // Looks at the disk at the very moment the goods are granted. Were the mark saved before,
        // an app that ended in between would remember a purchase the player never received.
        rig.Menus.Messages.Register("CompletePurchase", () => markedEarly = IsMarkedOnDisk());
        rig.Platform.Listener.ProcessPurchase(rig.Platform.Products[0]);

        Assert.False(markedEarly);
        Assert.True(IsMarkedOnDisk());

        bool IsMarkedOnDisk()
        {
            // Flush writes out whatever is waiting, and a new Saver reads it back from the disk.
            // The result is thus what a restart would find, not what is held in memory.
            rig.Saver.Flush();
            return new Saver(rig.Saver.GetPath(), rig.Disk, rig.Host.Log).GetBoolean(Shop.MadePurchaseKey);
        }
    }

    [Fact]
    public void A_store_that_fails_to_start_sells_nothing()
    {
        using var rig = new ServicesRig();
        // Uses a plain rig instead of Started, because the store must not have opened before it
        // reports failure.
        rig.Platform.Listener.OnInitializeFailed("NoProductsAvailable", null);
        Assert.False(rig.Services.Shop.ShopIsReady);
        Assert.Contains(rig.Host.Log.Lines, line => line.Contains("NoProductsAvailable"));

        // A shop that isn't ready refuses at once: the game hears of the failure and the
        // connecting overlay does not stay up.
        rig.Services.Shop.Purchase("gold0");
        Assert.Equal(["ShopPurchaseFailed"], rig.Heard);
        Assert.False(rig.Sees("Loading"));
    }

    [Fact]
    public void Prices_and_purchases_go_to_a_publishing_host_when_there_is_one()
    {
        using var rig = Started();
        var (host, told) = (new Node("Host"), new List<string>());
        host.Messages.Register<string>("ReceiveItemCost", told.Add);
        rig.Menus.Publisher.PurchaseReceiver(host);
        // The host does not take CompletePurchase yet, so this purchase ends in an error that
        // names the missing receiver. The handler is added only afterwards.
        rig.Platform.Listener.ProcessPurchase(rig.Platform.Products[0]);
        Assert.Contains("CompletePurchase has no receiver", Assert.Single(rig.Host.Log.Errors));

        host.Messages.Register<string>("CompletePurchase", told.Add);
        Assert.Equal("2,00 €", rig.Services.Shop.PurchasableItemCost("gold1"));
        // An unknown item gives an empty price and a logged error, and the host is told nothing.
        Assert.Equal("", rig.Services.Shop.PurchasableItemCost("gold9"));
        rig.Platform.Listener.ProcessPurchase(rig.Platform.Products[1]);

        Assert.Equal(["gold1+2,00 €", "gold1"], told);
        // With a publishing host in place, both purchases bypass the game, which has heard only
        // that the shop opened.
        Assert.Equal(["ShopInitialized"], rig.Heard);
        Assert.Contains($"Couldn't find purchaseableitem with ID {Bundle}.gold9", rig.Host.Log.Errors);
    }

    [Theory]
    [InlineData(AndroidStorefronts.Google, new string[0])]
    [InlineData(AndroidStorefronts.Amazon, new[] { "CompletePurchase owned" })]
    public void A_restore_brings_back_only_what_is_owned_for_good(AndroidStorefronts storefront, string[] restored)
    {
        using var rig = Started(storefront);
        // Replaces the list after the start, since Initialize has filled it by then. A product
        // comes back only if it is non-consumable and has a receipt: "eaten" fails the first
        // condition, "unbought" the second.
        rig.Platform.Products =
        [
            new(new($"{Bundle}.eaten", ProductType.Consumable), "", "receipt"),
            new(new($"{Bundle}.owned", ProductType.NonConsumable), "", "receipt"),
            new(new($"{Bundle}.unbought", ProductType.NonConsumable), ""),
        ];
        rig.Services.Shop.Restore();

        // Skips the "ShopInitialized" that Started causes.
        Assert.Equal(restored, rig.Heard.Skip(1));
        Assert.False(rig.Sees("Loading"));
    }

    [Fact]
    public void The_first_of_two_holds_ends_both()
    {
        using var rig = Started();
        rig.Services.Shop.Purchase("gold0");
        rig.Host.Wait(3);
        rig.Services.Shop.Purchase("gold1");
        // This is 7.9 seconds after the first purchase and 4.9 after the second. The hold ends
        // between 7.9 and 8.1 seconds, so it runs from the first purchase and the second does not
        // extend it.
        rig.Host.Wait(4.9);
        Assert.True(rig.Services.AdHolds.HoldAds);
        rig.Host.Wait(0.2);
        Assert.False(rig.Services.AdHolds.HoldAds);
    }

    /// <summary>
    /// The line break after the name is ignored. An unknown name falls back to Google with one
    /// error, as the answer is kept. When the file is missing nothing is kept, so both calls look
    /// again and each logs an error.
    /// </summary>
    [Theory]
    [InlineData("Amazon\n", AndroidStorefronts.Amazon, 0)]
    [InlineData("Elsewhere", AndroidStorefronts.Google, 1)]
    [InlineData(null, AndroidStorefronts.Google, 2)]
    public void The_storefront_is_read_until_its_file_is_found(string? text, AndroidStorefronts expected, int errors)
    {
        var log = new RecordedLog();
        var storefront = new Storefront(_ => text, log);
        Assert.Equal([expected, expected], [storefront.AndroidStorefront(), storefront.AndroidStorefront()]);
        Assert.Equal(errors, log.Errors.Count());
    }

    /// <summary>
    /// Opens the store by reporting success to the listener, with the platform itself as the
    /// controller.
    /// </summary>
    private static ServicesRig Started(AndroidStorefronts storefront = AndroidStorefronts.Google)
    {
        var rig = new ServicesRig(storefront);
        rig.Platform.Listener.OnInitialized(rig.Platform);
        return rig;
    }
}
