/*
 * Moves the opening tour on through TutorialProgress, whose methods change the saved state and
 * report whether they did; the shop is saved only when they report a change. The current step
 * lives in the state, and FocusStep turns it into a selected station. Finishing also restarts the
 * shop clock before the save.
 */
using Lumenbrook.Core;

namespace Lumenbrook.Runtime;

/// <summary>Steps the opening tour, saves it, and points the screen at the station of each step.</summary>
internal sealed class OpeningTour(ShopApp app, ShopClock clock)
{
    /// <summary>
    /// Step 1 is at index 0, so step 4 reads index 3 and selects station 7.
    /// </summary>
    private static readonly int[] StationOfStepFromOne = [0, 6, 6, 7, 4, 7];

    private SaveState State => app.Game.State;

    public void Start()
    {
        SaveIf(TutorialProgress.Start(State));
        app.Hud?.ClosePopup();
        app.SelectStation(StationOfStepFromOne[0]);
    }

    public void Advance()
    {
        if (TutorialProgress.Advance(State))
        {
            app.Hud?.ClosePopup();
            FocusStep();
            app.Save();
        }
    }

    public void Skip() => SaveIf(TutorialProgress.Skip(State));

    public void Finish()
    {
        // Read before the tour is finished, so that ending a replay in an open shop does not
        // announce an opening again.
        var wasOpen = app.Game.IsShopOpen;
        if (!TutorialProgress.Finish(State))
        {
            return;
        }

        clock.Restart();
        app.Save();
        app.Hud?.ClosePopup();
        app.SelectStation(ShopStations.Counter);
        if (!wasOpen)
        {
            app.Notify("Your shop is open! Ingredients, crafting, deliveries and sales are starting.", NoticeSeconds.Important);
        }
    }

    public void Replay()
    {
        app.Hud?.ClosePopup();
        SaveIf(TutorialProgress.Replay(State));
    }

    public void OpenedStation(int station) => SaveIf(TutorialProgress.OnStationOpened(State, station));

    public void Update() => SaveIf(TutorialProgress.Update(State));

    public void FocusStep()
    {
        var step = State.tutorialStep;
        // A step outside 1 to 6 has no station and leaves the selection as it is.
        if (step >= 1 && step <= StationOfStepFromOne.Length)
        {
            app.SelectStation(StationOfStepFromOne[step - 1]);
        }
    }

    private void SaveIf(bool changed)
    {
        if (changed)
        {
            app.Save();
        }
    }
}
