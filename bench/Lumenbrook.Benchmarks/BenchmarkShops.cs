using Lumenbrook.Core;

namespace Lumenbrook.Benchmarks;

/// <summary>Builds the shops that the benchmarks measure.</summary>
internal static class BenchmarkShops
{
    private const double WarmUpSeconds = 60;

    /// <summary>A shop a few hours in: two rooms at work and the free managers hired.</summary>
    public static Economy Growing() => Build(recipes: 5, level: 30, counterLevel: 40, research: 2, managers: 2);

    /// <summary>The busiest shop there can be: every recipe and manager, and everything at its maximum level.</summary>
    public static Economy Maxed() =>
        Build(Economy.RecipeCount, Economy.MaxLevel, Economy.MaxCounterLevel, Economy.MaxResearchLevel, Economy.ManagerCount);

    private static Economy Build(int recipes, int level, int counterLevel, int research, int managers)
    {
        var state = new SaveState { shopOpened = true, tutorialStep = TutorialProgress.CompleteStep };
        state.counter.level = counterLevel;
        foreach (var recipe in state.recipes.Take(recipes))
        {
            recipe.unlocked = true;
            recipe.level = level;
            recipe.researchLevel = research;
        }

        foreach (var workshop in state.roomProcessors)
        {
            workshop.level = level;
        }

        foreach (var manager in state.managers.Take(managers))
        {
            manager.hired = true;
        }

        var game = new Economy(state);
        game.Tick(WarmUpSeconds);
        return game;
    }
}
