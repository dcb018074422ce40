/*
 * Checks how a screen's controller finds its authored nodes, and how amounts and countdowns are
 * written. A binding table is filled in an authoring pass, and a clone of the screen is then bound
 * by resolving the same names in a second pass between Begin and Finish. Authored prepares such a
 * clone, and Fails checks the message of the expected exception.
 */
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class BindingTests
{
    private static readonly Area Anywhere = (1, 2, 30, 40);

    [Fact]
    public void ACloneIsBoundByPathAndOrdinalWhateverItsElementsAreNowCalled()
    {
        var table = Authored("Label", "Label", "a/b");
        var children = table.Node.Children;
        // The new name must not matter, since an element is found by its recorded path and its
        // ordinal among equal names; the second "Label" is the second child.
        children[0].Name = "Renamed by a designer";

        table.Begin(authoring: false);
        // An empty area is passed on purpose: the nodes must keep the authored width of 30.
        var bound = new[] { "Label", "Label", "a/b" }.Select(name => table.Resolve(table.Node, name, default)).ToList();
        table.Finish();

        Assert.Equal(children, bound);
        Assert.All(bound, node => Assert.Equal(Anywhere.Width, node.Size.X));
    }

    [Fact]
    public void EveryDisagreementBetweenBuildersAndScreenIsNamed()
    {
        var table = Authored("One", "Two");
        table.Begin(authoring: false);
        table.Resolve(table.Node, "One", Anywhere);

        // The name was never authored. Its slash appears escaped as %2F, so it cannot be taken for
        // a path separator.
        Fails("Missing authored UI reference: $/a%2Fb#0.", () => table.Resolve(table.Node, "a/b", Anywhere));
        Fails("not in the authored binding table: Stray", () => table.Resolve(new Node("Stray"), "One", Anywhere));
        // Only "One" of the two authored names has been resolved, hence 1/2.
        Fails("does not match its controller (1/2)", table.Finish);
        table.Node.Children[1].SetParent(new Node("Elsewhere"));
        Fails("must belong to their screen prefab: $/Two#0", table.ValidateReferences);
        // The destroyed node is reported even though "Two" still sits under a foreign parent.
        table.Node.Children[0].Destroy();
        Fails("missing or duplicate", table.ValidateReferences);
    }

    [Fact]
    public void AScreenWhoseBindingFailsLateStaysUnbound()
    {
        using var shop = new ShopFixture().StartPlaying(ShopFixture.OpenShop());
        var holder = shop.Host.Stage.Add(new Node("Holder"));
        holder.SetActive(false);
        var screen = ShopScreens.Create(ShopScreenKind.Gameplay);
        screen.SetParent(holder);
        var hud = screen.Get<ShopHud>()!;
        var orders = shop.State.orders;

        // A gameplay screen must refuse to start as a menu scene.
        Fails("do not match", () => hud.Initialize(shop.App, menuScene: true));

        // Every part binds, and then the first refresh fails.
        shop.State.orders = null!;
        Assert.ThrowsAny<NullReferenceException>(() => hud.Initialize(shop.App));
        // The orders are still null here, so this call returns quietly only if the failed screen
        // does not count as bound.
        hud.Refresh();
        // Put back before the shop is disposed.
        shop.State.orders = orders;
    }

    /// <summary>
    /// Amounts are cut, not rounded, below 10,000, and T is the largest unit, so 5e15 reads 5000T.
    /// </summary>
    [Theory]
    [InlineData(9_999.9, "9,999")]
    [InlineData(10_000, "10K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(1_500_000, "1.5M")]
    [InlineData(2e9, "2B")]
    [InlineData(5e15, "5000T")]
    public void AmountsAreWrittenCompactly(double amount, string text) => Assert.Equal(text, ShopHud.Number(amount));

    /// <summary>
    /// A started second counts as whole, so 59.2 becomes 1:00. Minutes run past 59 without hours,
    /// and negative or infinite times read 0:00.
    /// </summary>
    [Theory]
    [InlineData(0.01, "0:01")]
    [InlineData(59.2, "1:00")]
    [InlineData(3600, "60:00")]
    [InlineData(-5, "0:00")]
    [InlineData(double.PositiveInfinity, "0:00")]
    public void CountdownsRoundUp(double seconds, string text) => Assert.Equal(text, ShopHud.FormatDuration(seconds));

    private static void Fails(string message, Action action) =>
        Assert.Contains(message, Assert.Throws<InvalidOperationException>(action).Message);

    /// <summary>
    /// Returns the table of a clone, so its references have to lead into the copied nodes and not
    /// the ones that were authored.
    /// </summary>
    private static UiHierarchyBindings Authored(params string[] names)
    {
        var table = new Node("Screen").Add<UiHierarchyBindings>();
        table.Begin(authoring: true);
        Array.ForEach(names, name => table.Resolve(table.Node, name, Anywhere));
        table.Finish();
        return table.Node.Clone().Get<UiHierarchyBindings>()!;
    }
}
