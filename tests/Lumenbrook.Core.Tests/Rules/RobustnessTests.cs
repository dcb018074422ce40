/*
 * Throws random play, random damage and extreme arguments at Economy and expects a sound state
 * each time. Play.Moves supplies the moves and Invariants.AssertSound judges the result. For
 * damage, SaveFields lists the fields of a state with their setters, and Damage overwrites a
 * random choice of them before the state is loaded. Reloading after undamaged play must also give
 * back the same JSON, so repair may not alter a state that play can reach.
 */
using CsCheck;

namespace Lumenbrook.Core.Tests;

public class RobustnessTests
{
    /// <summary>
    /// Values at and beyond the limits of the integer fields, also used as indexes and as raw enum
    /// values.
    /// </summary>
    private static readonly int[] Counts = [int.MinValue, -1, 0, 1, 2, 3, 7, 128, 1_000_000_000, int.MaxValue];
    private static readonly double[] Amounts =
        [double.NaN, double.PositiveInfinity, double.NegativeInfinity, -1, 0, 1e-300, 1, 2e15, 1e308];

    [Fact]
    public void PlayKeepsTheStateSoundAndReloadingChangesNothing() => Gen.Select(Gen.OneOf(0, 9, 40, 300), Play.Moves).Sample(
        (level, moves) =>
        {
            var game = level == 0 ? Shops.Open(state => state.gold = 5000) : Shops.Grown(level);
            game.Apply(moves);

            Invariants.AssertSound(game);
            Assert.Equal(game.Json(), game.Reloaded().Json());
        });

    [Fact]
    public void AnyDamageIsRepairedIntoAPlayableShop()
    {
        var travelled = Shops.Grown(60);
        // The route leaves traded shops stored for markets 0 and 1 and a running one in market 2,
        // so damage can reach live and stored shops alike.
        foreach (var market in new[] { 1, 0, 2 })
        {
            travelled.AdvanceOfflineWithSummary(30);
            travelled.TravelToLocation(market);
        }

        travelled.Tick(30);
        // Clearing the sign bit keeps the later remainder a valid index. The 90 choices divide
        // evenly by the 10 counts and the 9 amounts, so each value is equally likely.
        var blows = Gen.Select(Gen.Bool, Gen.Int.Uniform.Select(pick => pick & int.MaxValue), Gen.Int[0, 89]).Array[1, 120];
        Gen.Select(blows, Gen.Int[2, 12], Play.Moves).Sample(
            (damage, schema, moves) =>
            {
                var state = travelled.State.DeepCopy();
                // The version is drawn separately from the contents, so old migrations also run on
                // data they do not expect, and versions above the current 7 are tried.
                state.schemaVersion = schema;
                Damage(state, damage);

                var game = new Economy(state.DeepCopy());
                Invariants.AssertSound(game);
                game.Apply(moves);
                Invariants.AssertSound(game);
            },
            iter: 300);
    }

    [Fact]
    public void NoIndexMakesAnOperationOrQueryThrow()
    {
        // Methods without parameters pass this filter too, and are called once per index.
        var methods = typeof(Economy).GetMethods().Where(method => method.GetParameters().All(p => p.ParameterType == typeof(int)));
        foreach (var game in new[] { new Economy(), Shops.Grown(20) })
        {
            // The added numbers sit on or next to the ends of the tables: 5 rooms and markets, 10
            // managers, 20 recipes. Calls pile up on the same game, so later ones meet whatever
            // state the earlier ones left.
            foreach (var (method, index) in methods.SelectMany(method => Counts.Concat([4, 5, 6, 10, 20]).Select(index => (method, index))))
            {
                method.Invoke(game, [.. method.GetParameters().Select(_ => (object)index)]);
            }

            Invariants.AssertSound(game);
        }
    }

    private static void Damage(SaveState state, (bool Shallow, int Target, int Choice)[] blows)
    {
        // The list and the old values are read once, before the first blow.
        var fields = SaveFields.Of(state).ToList();

        // The few top-level fields would otherwise hide among thousands of batch entries.
        var shallow = fields.FindAll(field => field.Path.LastIndexOf('.') == 0);
        foreach (var (isShallow, target, choice) in blows)
        {
            var (_, type, value, set) = isShallow ? shallow[target % shallow.Count] : fields[target % fields.Count];
            set(value switch
            {
                int => Counts[choice % Counts.Length],
                long => choice % 2 == 0 ? long.MinValue : long.MaxValue,
                double => Amounts[choice % Amounts.Length],
                bool flag => !flag,
                Enum => Enum.ToObject(type, Counts[choice % Counts.Length]),
                Array array when choice % 3 > 0 => Resized(array, choice % 25),
                _ => null,
            });
        }
    }

    private static Array Resized(Array array, int length)
    {
        var resized = Array.CreateInstanceFromArrayType(array.GetType(), length);
        // Copying the shorter length cuts a longer array and leaves new places at the default,
        // which is null for objects.
        Array.Copy(array, resized, Math.Min(array.Length, length));
        return resized;
    }
}
