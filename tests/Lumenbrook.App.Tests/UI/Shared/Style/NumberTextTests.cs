/*
 * Counts formatter calls to show that a repeated value, NaN included, reuses its text, while 0.0
 * and -0.0 count as different, which makes five calls for seven reads.
 */
using System.Globalization;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class NumberTextTests
{
    [Fact]
    public void ANumberIsFormattedAgainWheneverItDiffersAndOnlyThen()
    {
        var formatted = 0;
        var text = new NumberText(value =>
        {
            formatted++;
            return value.ToString(CultureInfo.InvariantCulture);
        });

        string[] shown = [text.Of(1), text.Of(1), text.Of(2), text.Of(0.0), text.Of(-0.0), text.Of(double.NaN), text.Of(double.NaN)];

        Assert.Equal(["1", "1", "2", "0", "-0", "NaN", "NaN"], shown);
        Assert.Equal(5, formatted);
    }
}
