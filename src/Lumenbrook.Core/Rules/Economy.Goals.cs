/*
 * Measures progress towards each goal and pays its reward once. A goal is an index shared by
 * Goals, GoalMeasures and State.claimedGoals, so those must keep the same order. GoalFraction and
 * GoalProgress read the same measure, which is taken afresh from the state on each call. ClaimGoal
 * relies on IsGoalReady for every check, then marks the goal and pays.
 */
namespace Lumenbrook.Core;

// The one-off goals and their rewards.
public sealed partial class Economy
{
    /// <summary>Measures each of <see cref="Goals"/>: how far it has come, from 0 to 1, and its progress in words.</summary>
    private static readonly Func<Economy, (double Fraction, string Text)>[] GoalMeasures =
    [
        game => Reaching(game.State.totalSold, 25, "sold"),
        game => Reaching(game.State.recipes.Max(recipe => recipe.level), 10, "levels"),
        game => game.IsUnlocked(1) ? (1, "Ready") : (0, "Torchcap locked"),
        game => (Math.Min(1, game.CountManagers()), $"{game.CountManagers()} / 1 manager"),
        game => game.IsUnlocked(3) ? (1, "Ready") : (0, "Stardust locked"),
        game => Reaching(game.State.recipes.Sum(recipe => recipe.researchLevel), 3, "research levels"),
        game => Reaching(game.CountUnlocked(), game.OfferedRecipeCount(), "recipes"),
        game => Reaching(game.State.renovations, 1, "renovation"),
    ];

    public bool IsGoalReady(int goal) =>
        IsIndex(goal, GoalCount) && IsShopOpen && !State.claimedGoals[goal] && GoalFraction(goal) >= 1;

    /// <summary>How much of a goal is met, from 0 to 1.</summary>
    public double GoalFraction(int goal) => IsIndex(goal, GoalCount) ? GoalMeasures[goal](this).Fraction : 0;

    /// <summary>
    /// Gives "" for an index out of range, and "Claimed" without measuring once the reward is
    /// taken.
    /// </summary>
    public string GoalProgress(int goal)
    {
        if (!IsIndex(goal, GoalCount))
        {
            return "";
        }

        return State.claimedGoals[goal] ? "Claimed" : GoalMeasures[goal](this).Text;
    }

    public bool ClaimGoal(int goal)
    {
        if (!IsGoalReady(goal))
        {
            return false;
        }

        // This mark makes IsGoalReady false from now on, so a second call pays nothing.
        State.claimedGoals[goal] = true;
        GrantReward(Goals[goal].goldReward, Goals[goal].essenceReward);
        return true;
    }

    /// <summary>
    /// With 10 of 25 sold this gives 0.4 and "10 / 25 sold"; with 30 it gives 1 and "25 / 25 sold".
    /// </summary>
    private static (double Fraction, string Text) Reaching(int value, int target, string unit) =>
        (value >= target ? 1 : (double)value / target, $"{Math.Min(value, target)} / {target} {unit}");
}
