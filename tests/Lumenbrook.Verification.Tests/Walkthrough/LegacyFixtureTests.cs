namespace Lumenbrook.QA.Tests.Walkthrough;

public sealed class LegacyFixtureTests
{
    [Fact]
    public void AValueThatAMigrationLosesIsNamed()
    {
        const string Written = """{"schemaVersion":3,"gold":40,"recipes":[{"unlocked":true},{"raw":6}]}""";
        var migrated = new SaveState();
        Assert.Equal("state.recipes[1].raw: 6 vs 0", WrittenValues.FirstLost(Written, migrated));

        migrated.recipes[1].raw = 6;

        Assert.Null(WrittenValues.FirstLost(Written, migrated));
    }

    [Fact]
    public void AFixtureIsNeverTrimmedOfProgress()
    {
        Action<SaveState>[] appended =
        [
            state => state.recipes[9].totalSold = 1,
            state => state.deliveries[1].batch[8] = 1,
            state => state.counter.cargo.Add(new ProductLot { recipe = 8 }),
        ];

        Assert.All(appended, progress =>
        {
            var state = new SaveState();
            progress(state);
            Assert.Throws<InvalidOperationException>(() => LegacyFixtures.TrimToLegacyEight(state));
        });
    }
}
