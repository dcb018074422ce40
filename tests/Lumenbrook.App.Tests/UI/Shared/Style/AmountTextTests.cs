using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class AmountTextTests
{
    /// <summary>Gold from a start amount, rising each frame by a share of itself and an amount, over the boundaries of the figures.</summary>
    [Theory]
    [InlineData(0, 0, 1.7)]
    [InlineData(9_950, 0, 0.9)]
    [InlineData(9_990, 0, 37)]
    [InlineData(999_000, 1e-5, 0)]
    [InlineData(1.2e9, 0, 3_333.3)]
    [InlineData(99_999e7, 3e-4, 0)]
    [InlineData(5e14, 0.01, 0)]
    public void TheGoldReadsAsItsOwnFigureInEveryFrameWhileItRises(double start, double share, double amount)
    {
        var (formatted, frames) = (0, 5_000);
        var text = new AmountText(gold =>
        {
            formatted++;
            return ShopText.Number(gold);
        });

        var gold = start;
        for (var frame = 0; frame < frames; frame++)
        {
            Assert.Equal(ShopText.Number(gold), text.Of(gold));
            gold += (gold * share) + amount;
        }

        // Even a figure that changes in nearly every frame costs little more than formatting it each time.
        Assert.InRange(formatted, 1, frames * 3 / 2);
    }

    [Fact]
    public void AFallOrAFigureThatIsNoAmountIsFormattedAsItIs()
    {
        var text = new AmountText(ShopText.Number);
        double[] golds = [20_000, 20_050, 20_100, 19_000, 20_100, 0, -0.0, double.NaN, 20_040, double.PositiveInfinity, -5];

        Assert.Equal(golds.Select(ShopText.Number), golds.Select(text.Of));
    }

    [Fact]
    public void AFigureThatHoldsForSecondsIsFormattedOnlyWhereItChanges()
    {
        var formatted = 0;
        var text = new AmountText(gold =>
        {
            formatted++;
            return ShopText.Number(gold);
        });

        // Ten gold a frame at 1.5 million: the figure moves by 0.01M, a thousand frames apart.
        for (var gold = 1.5e6; gold < 1.6e6; gold += 10)
        {
            text.Of(gold);
        }

        Assert.InRange(formatted, 10, 300);
    }
}
