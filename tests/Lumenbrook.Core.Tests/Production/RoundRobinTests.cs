/*
 * Checks RoundRobin.Deal against a slow model that hands out one unit at a time. Random stocks and
 * sizes go to both, and the units per recipe and the last recipe served must agree.
 */
using CsCheck;

namespace Lumenbrook.Core.Tests;

public class RoundRobinTests
{
    [Fact]
    public void DealsAsIfEachRecipeGaveOneUnitInTurn() => Gen.Select(Gen.Int[1, 40].Array[1, 8], Gen.Int[1, 150]).Sample(
        (available, size) =>
        {
            var shares = available.Select((units, recipe) => new Share(recipe, units)).ToArray();
            var expected = OneAtATime(available, size);

            // Deal rewrites each share's Units from what is available to what is dealt, so the
            // model works from the plain array.
            var last = RoundRobin.Deal(shares, size);

            Assert.Equal(expected.Units, shares.Select(share => share.Units));
            Assert.Equal(expected.Last, last);
        });

    private static (int[] Units, int Last) OneAtATime(int[] available, int size)
    {
        var units = new int[available.Length];
        var last = -1;
        // With [2, 1] available and size 5, recipes 0, 1 and 0 are served, then nothing is left:
        // [2, 1], last 0.
        while (size > 0 && units.Where((given, recipe) => given < available[recipe]).Any())
        {
            for (var recipe = 0; recipe < available.Length && size > 0; recipe++)
            {
                if (units[recipe] < available[recipe])
                {
                    units[recipe]++;
                    size--;
                    last = recipe;
                }
            }
        }

        return (units, last);
    }
}
