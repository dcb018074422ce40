namespace Lumenbrook.Core;

/// <summary>The opening tour: step 0 before it starts, 1 to 6 while it runs, then complete. Each rule returns whether it acted.</summary>
public static class TutorialProgress
{
    public const int StepCount = 7;
    public const int CompleteStep = 7;

    private const int LastStep = CompleteStep - 1;

    public static bool Start(SaveState? state) => state is { tutorialStep: 0 } && MoveTo(state, 1);

    public static bool Advance(SaveState? state) => state is { tutorialStep: >= 1 and < LastStep } && MoveTo(state, state.tutorialStep + 1);

    /// <summary>Ends the tour at its last step; this is the only way to open a new shop.</summary>
    public static bool Finish(SaveState? state)
    {
        if (state is not { tutorialStep: LastStep })
        {
            return false;
        }

        state.shopOpened = true;
        Economy.GrantCustomizationRewards(state);
        return MoveTo(state, CompleteStep);
    }

    /// <summary>Leaves a replayed tour; a shop that has never opened cannot skip it.</summary>
    public static bool Skip(SaveState? state) =>
        state is { shopOpened: true, tutorialStep: not CompleteStep } && MoveTo(state, CompleteStep);

    public static bool Replay(SaveState? state) => state is { tutorialStep: not 0 } && MoveTo(state, 0);

    /// <summary>Hook for a tap on a station. The tour moves on by its own buttons only, so no hook changes it.</summary>
    public static bool OnTap(SaveState? state, int station) => false;

    /// <summary>Hook for a station being opened.</summary>
    public static bool OnStationOpened(SaveState? state, int station) => false;

    /// <summary>Hook for every frame.</summary>
    public static bool Update(SaveState? state) => false;

    private static bool MoveTo(SaveState state, int step)
    {
        state.tutorialStep = step;
        return true;
    }
}
