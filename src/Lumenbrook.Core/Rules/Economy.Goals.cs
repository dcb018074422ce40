namespace Lumenbrook.Core;

// The one-off goals and their rewards.
public sealed partial class Economy
{
    /// <summary>Measures each of <see cref="Goals"/>: whether it is met, and its progress in words.</summary>
    private static readonly Func<Economy, (bool Met, string Text)>[] GoalMeasures =
    [
        game => Reaching(game.State.totalSold, 25, "sold"),
        game => Reaching(game.State.recipes.Max(recipe => recipe.level), 10, "levels"),
        game => game.IsUnlocked(1) ? (true, "Ready") : (false, "Torchcap locked"),
        game => (game.CountManagers() > 0, $"{game.CountManagers()} / 1 manager"),
        game => game.IsUnlocked(3) ? (true, "Ready") : (false, "Stardust locked"),
        game => Reaching(game.State.recipes.Sum(recipe => recipe.researchLevel), 3, "research levels"),
        game => Reaching(game.CountUnlocked(), game.OfferedRecipeCount(), "recipes"),
        game => Reaching(game.State.renovations, 1, "renovation"),
    ];

    public bool IsGoalReady(int goal) =>
        IsIndex(goal, GoalCount) && IsShopOpen && !State.claimedGoals[goal] && GoalMeasures[goal](this).Met;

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

        State.claimedGoals[goal] = true;
        GrantReward(Goals[goal].goldReward, Goals[goal].essenceReward);
        return true;
    }

    private static (bool Met, string Text) Reaching(int value, int target, string unit) =>
        (value >= target, $"{Math.Min(value, target)} / {target} {unit}");
}
