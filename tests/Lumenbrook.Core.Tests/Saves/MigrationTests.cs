/*
 * Covers loading saves from older schemas, written as JSON text or as a state with an old version
 * field. Loading fills in what a schema lacked: rooms from a single workshop, an open or closed
 * shop from signs of play, market totals from overall totals. The tests check that earlier
 * progress lands in the right place and that nothing is invented for the rest.
 */
namespace Lumenbrook.Core.Tests;

public class MigrationTests
{
    [Fact]
    public void TheSingleWorkshopOfSchemaTwoIsSharedOutAmongTheRooms()
    {
        var state = new Economy(SaveJson.Read("""
            { "schemaVersion": 2, "recipes": [{ "unlocked": true }, {}, {}, {}, {}, {}],
              "processor": { "level": 12, "cursor": 3, "progress": 0.4, "batch": [2, 0, 0, 0, 0, 0] } }
            """)).State;

        // Rooms 0 to 2 inherit the level and cursor, while rooms 3 and 4 start at level 1. Only
        // room 0 keeps the progress, since the two units under way are recipe 0, and they become a
        // parcel worth 12 each.
        Assert.Equal([(12, 3, 0.4), (12, 3, 0), (12, 3, 0), (1, 0, 0), (1, 0, 0)],
            state.roomProcessors.Select(room => (room.level, room.cursor, room.progress)));
        Assert.Equal([12, 12, 12, 1, 1], state.deliveries.Select(delivery => delivery.level));
        Assert.Equal([(0, 2, 12)], state.roomProcessors[0].cargo.Contents());
        Assert.Equal((7, true, 20, null), (state.schemaVersion, state.shopOpened, state.recipes.Length, state.processor));
    }

    /// <summary>
    /// Before schema 7 the shopOpened field is not believed, and any trace of play opens the shop:
    /// gold other than the opening 40, a second recipe, goods in delivery or another theme. At
    /// schema 7 gold alone proves nothing.
    /// </summary>
    [Theory]
    [InlineData(3, "\"shopOpened\": true", false)]
    [InlineData(4, "\"gold\": 40.5", true)]
    [InlineData(5, "\"recipes\": [null, { \"unlocked\": true }]", true)]
    [InlineData(6, "\"deliveries\": [null, { \"batch\": [1] }]", true)]
    [InlineData(6, "\"ownedThemes\": [true, true]", true)]
    [InlineData(7, "\"gold\": 900, \"tutorialStep\": 7", false)]
    public void AnOldShopIsOpenExactlyWhenItWasPlayed(int schema, string fields, bool open) =>
        Assert.Equal(open, new Economy(SaveJson.Read($$"""{ "schemaVersion": {{schema}}, {{fields}} }""")).IsShopOpen);

    [Fact]
    public void ASaveFromBeforeMarketsAndRoomLooksKeepsItsProgress()
    {
        var game = new Economy(SaveJson.Read("""
            { "schemaVersion": 5, "totalSold": 500, "lifetimeGold": 9000, "activeTheme": 3, "ownedThemes": [true, false, false, true] }
            """));

        // The old totals can only come from the home market, so they go to index 0.
        Assert.Equal([500, 0, 0, 0, 0], game.State.locationSales);
        Assert.Equal([9000, 0, 0, 0, 0], game.State.locationEarnings);
        Assert.Equal([3, 3, 3, 3, 3, 3], game.State.roomThemes);
        // Theme 3 belongs to bundle 0, so owning it brings the bundle and its decor 6 and 7.
        Assert.True(game.OwnsCosmeticBundle(0) && game.OwnsDecor(6) && game.OwnsDecor(7));
    }

    [Fact]
    public void MarketsThatSharedOneShopBringItHome()
    {
        // Progress version 0 marks a save whose markets shared one shop. That shop moves to market
        // 0 with its level 30, even though the player was in market 2.
        var game = Shops.Grown(30, state => (state.activeLocation, state.locationProgressVersion) = (2, 0));
        Assert.Equal((0, 30), (game.State.activeLocation, game.State.counter.level));
    }
}
