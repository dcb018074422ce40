/*
 * Checks that Snapshot makes an independent copy and that Difference names the first place where
 * two values part. The first theory changes one state after copying it; the second compares bare
 * numbers. After serialization a neighbouring double is tolerated in one direction only: -5E-324
 * expected against -0 passes, 5E-324 against -0 does not.
 */
namespace Lumenbrook.QA.Tests.Runner;

public sealed class StateComparisonTests
{
    /// <summary>
    /// The key is the exact text Difference must return. The last row changes gems and essence
    /// together and expects only gems, the first of the two.
    /// </summary>
    public static TheoryData<string, Action<SaveState>> Changes => new()
    {
        { "state.recipes[3].level", state => state.recipes[3].level++ },
        { "state.orders.Length", state => state.orders = state.orders[1..] },
        { "state.counter.cargo.Count", state => state.counter.cargo.Add(new ProductLot()) },
        { "state.shopLots[0].rare", state => state.shopLots[0].rare = true },
        { "state.arcaneMaster.name", state => state.arcaneMaster.name = "Mira" },
        { "state.workshops[1].specialization", state => state.workshops[1].specialization = WorkshopSpecialization.Bulk },
        { "state.processor null mismatch", state => state.processor = new StationState() },
        { "state.gems", state => (state.gems, state.essence) = (1, 1) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ASnapshotSharesNothingAndTheFirstChangeIsNamed(string path, Action<SaveState> change)
    {
        var state = NewOpenEconomy().State;
        // Gives the row that changes shopLots[0] a lot to work on.
        state.shopLots.Add(new ProductLot());
        var before = Snapshot(state);
        // Equality before the change shows that the copy is complete. If the copy shared an object
        // with the state, the change below would reach both and no difference would be found.
        Assert.Null(Difference(before, state));

        change(state);

        Assert.Equal(path, Difference(before, state));
    }

    // The walkthrough itself proves the one- and two-step cases of serialized mode.
    [Theory]
    [InlineData(1.0, 1.0000000000000002, false, "probe: 1 vs 1.0000000000000002")]
    [InlineData(0.0, -0.0, false, null)]
    [InlineData(-0.0, 0.0, true, null)]
    [InlineData(double.Epsilon, -0.0, true, "probe: 5E-324 vs -0")]
    [InlineData(double.Epsilon, -double.Epsilon, true, "probe: 5E-324 vs -5E-324")]
    [InlineData(-double.Epsilon, -0.0, true, null)]
    [InlineData(double.NaN, double.NaN, false, "probe nonfinite")]
    [InlineData(double.PositiveInfinity, double.PositiveInfinity, true, "probe nonfinite")]
    [InlineData(1.0, 1, true, "probe type mismatch")]
    public void NumbersAreEqualByValueAndAfterSerializationOneStepApartOnOneSide(
        object expected, object actual, bool serialized, string? difference) =>
        Assert.Equal(difference, Difference(expected, actual, "probe", serialized));
}
