/*
 * Covers gems and what they buy, from previews and the timed boost to the wallet that an account
 * service sends. Each test builds a game, calls Economy and compares the result or the State it
 * leaves. One wallet test lays a wallet over a shop that already holds purchases, and the other
 * checks that a refused wallet leaves the saved JSON as it was. Master names and decor texts are
 * checked here too.
 */
namespace Lumenbrook.Core.Tests;

public class CommerceTests
{
    /// <summary>
    /// The reward is taken at 999,999,995 gems and refused one gem higher, while the larger pack is
    /// refused at both. In the first row a second reward would still fit, so there the last
    /// assertion tests the wait between claims.
    /// </summary>
    [Theory]
    [InlineData(999_999_250, true, true)]
    [InlineData(999_999_995, false, true)]
    [InlineData(999_999_996, false, false)]
    public void GemsThatWouldNotFitAreRefused(int gems, bool pack, bool reward)
    {
        var game = Shops.Open(state => state.gems = gems);
        Assert.Equal((pack, reward), (game.CanPreviewGemBundle(2), game.ClaimPreviewReward()));
        Assert.False(game.ClaimPreviewReward());
    }

    [Fact]
    public void TheBoostDoublesProductionForExactlyItsDuration()
    {
        var game = Shops.Open(state => (state.gems, state.roomProcessors[0].level, state.counter.level) = (40, 50, 50));

        Assert.True(game.BuyProductionBoost() && !game.BuyProductionBoost());
        // The boosted 300 seconds make a unit every 2 seconds and the other 100 make one every 4,
        // so 150 + 25 = 175.
        Assert.Equal(300 / 2 + 100 / 4, game.AdvanceOffline(400).goodsProduced);
        Assert.True(game.BuyProductionBoost());
    }

    /// <summary>
    /// Tags, tabs and unaccepted characters are dropped, runs of spaces become one, and the result
    /// is cut to 20 UTF-16 units with no space left at the end. A surrogate pair that would
    /// straddle the cut is left out whole, so 19 letters plus a pair give 19. A name that cleans to
    /// nothing is refused and the old one stays.
    /// </summary>
    [Theory]
    [InlineData("  <b>Mira</b>   of   the Glen!! ", "Mira of the Glen")]
    [InlineData("Ann,Lee\tof, Ærø", "AnnLeeof Ærø")]
    [InlineData("O'Neil-Smith Jr.", "O'Neil-Smith Jr.")]
    [InlineData("abcdefghijklmnopqrstuvwxy", "abcdefghijklmnopqrst")]
    [InlineData("abcdefghijklmnopqrs tuv", "abcdefghijklmnopqrs")]
    [InlineData("<i>#_!", "")]
    [InlineData("\U0001D400\U0001D41B   \U00020000\U0001F642\U00010437", "\U0001D400\U0001D41B \U00020000\U00010437")]
    [InlineData("\U0001D7D9\U0001D7DAabcdefghijklmnopqrstu", "\U0001D7D9\U0001D7DAabcdefghijklmnop")]
    [InlineData("abcdefghijklmnopqrs\U0001D400", "abcdefghijklmnopqrs")]
    [InlineData("Ann\uD835 Lee\uDC00", "Ann Lee")]
    [InlineData(null, "")]
    public void MasterNamesAreCleaned(string? typed, string name)
    {
        var game = new Economy();
        Assert.Equal(name.Length > 0, game.SetMasterIdentity(typed, "Shop Manager"));
        Assert.Equal(name.Length > 0 ? name : "Aster", game.State.arcaneMaster.name);
    }

    [Theory]
    [InlineData(1, "Claim 1 customer order")]
    [InlineData(2, "Claim 3 customer orders")]
    [InlineData(7, "Crystal Palace bundle: 125 gems (local preview)")]
    [InlineData(8, "Stargazer bundle: 90 gems (local preview)")]
    public void DecorSaysHowItIsEarned(int decor, string text) => Assert.Equal(text, new Economy().DecorUnlockDescription(decor));

    [Fact]
    public void TheWalletDecidesWhatWasPaidForAndLeavesWhatWasEarned()
    {
        var game = Shops.Grown(1);
        Assert.True(game.HireManager(0) && game.HireManager(2) && game.BuyCosmeticBundle(0) && game.EquipTheme(3));
        Assert.True(game.SetRoomDecor(0, 6) && game.SetRoomDecor(1, 5) && game.TravelToLocation(1));

        // Manager flags run market by market, ten each: 3 is home manager 3, 14 is manager 4 of
        // market 1, and 32 falls in market 3, which has no stored shop and is not given one. Home
        // manager 0 stays hired without a flag, while manager 2 is withdrawn.
        game.ApplyServiceWallet("account", 7, 42, Flags(50, 3, 14, 32), Flags(2, 1), Flags(5, 0), 1000, double.NaN);

        Assert.Equal((42, 300, 0), (game.State.gems, game.State.boostRemaining, game.State.rewardCooldown));
        Assert.Equal(Flags(10, 4), game.State.managers.Select(manager => manager.hired));
        Assert.Equal(Flags(10, 0, 3), game.State.locationShops[0].managers.Select(manager => manager.hired));
        Assert.Equal(Flags(10, 0, 1, 2, 3, 4, 5, 8, 9), game.State.ownedDecor);
        // Theme 3 and decor 6 are lost with bundle 0, so the places that showed them fall back to
        // 0. Decor 5 does not depend on the bundle and stays up.
        Assert.Equal((0, 0, 0, 5), (game.State.activeTheme, game.GetRoomTheme(0), game.GetRoomDecor(0), game.GetRoomDecor(1)));
        Assert.True(game.LocationAchievementClaimed(0) && !game.HasStoredLocationShop(3));
    }

    [Fact]
    public void ARefusedWalletChangesNothing()
    {
        var game = Shops.Open(state => state.servicesAccountId = "mine");
        var before = game.Json();

        // The first wallet has one manager flag instead of fifty, the second names another
        // account, and the last list has only ten flags. Comparing the whole JSON would also catch
        // a wallet applied halfway.
        var malformed = Assert.Throws<ArgumentException>(() => game.ApplyServiceWallet("mine", 1, 5, Flags(1), Flags(2), Flags(5), 0, 0));
        Assert.Throws<InvalidOperationException>(() => game.ApplyServiceWallet("theirs", 1, 5, Flags(50), Flags(2), Flags(5), 0, 0));
        Assert.Throws<ArgumentException>(() => game.ApplyServiceManagerEntitlements(Flags(10, 2)));

        Assert.Equal("Invalid account wallet.", malformed.Message);
        Assert.Equal(before, game.Json());
    }

    private static bool[] Flags(int length, params int[] set) => [.. Enumerable.Range(0, length).Select(index => set.Contains(index))];
}
