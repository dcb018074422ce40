/*
 * Claims ready guild goals one by one through the goals page and checks the reward of each. Any
 * popup is closed first, and if nothing is ready the page is not opened.
 */
namespace Lumenbrook.QA;

/// <summary>Claims every guild goal that is ready, through the goals page.</summary>
internal sealed class GoalClaims : CheckFamily
{
    /// <summary>
    /// The fallback is -1 because 0 is a valid goal index.
    /// </summary>
    private int FirstReadyGoal => Enumerable.Range(0, Economy.Goals.Length).FirstOrDefault(Game.IsGoalReady, -1);

    public Routine ClaimReadyGoals()
    {
        yield return ClosePopup();
        if (FirstReadyGoal < 0)
        {
            yield break;
        }

        yield return OpenPanel("GoalsButton");
        // The first ready goal is looked up again after a claim. The count limits the loop to one
        // pass per goal, so a claim that fails to register cannot repeat forever.
        for (var claims = 0; claims < Economy.Goals.Length && FirstReadyGoal >= 0; claims++)
        {
            yield return VerifyClaim(FirstReadyGoal);
        }

        yield return ClosePopup();
    }

    private Routine VerifyClaim(int goal)
    {
        var (gold, essence, reward) = (State.gold, State.essence, Economy.Goals[goal]);
        yield return Click("ClaimButton");
        Require(
            State.claimedGoals[goal] && State.gold == gold + reward.goldReward && State.essence == essence + reward.essenceReward,
            $"Guild goal {goal} grants its exact gold and essence once.");
        Require(!Game.ClaimGoal(goal), $"Claimed goal {goal} rejects a duplicate reward.");
    }
}
