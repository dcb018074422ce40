using Lumenbrook.Engine;

namespace Lumenbrook.Runtime;

/// <summary>Lets the shop work by the wall clock, and saves it at intervals.</summary>
internal sealed class ShopClock(ShopApp app, IClock clock)
{
    private const double AbsenceSeconds = 10;
    private const float AutosaveSeconds = 10;

    private long lastClock;
    private float saveClock;

    /// <summary>Zero when the clock was set back.</summary>
    public static double SecondsBetween(long fromTicks, long toTicks) =>
        Math.Max(0, (double)(toTicks - fromTicks) / TimeSpan.TicksPerSecond);

    /// <summary>Counts from now: the time before it is never produced.</summary>
    public void Restart() => lastClock = clock.UtcNow.Ticks;

    public void AdvanceShop()
    {
        var now = clock.UtcNow.Ticks;
        var elapsed = SecondsBetween(lastClock, now);
        lastClock = now;
        if (app.IsVerification || !app.Game.IsShopOpen)
        {
            return;
        }

        if (elapsed > AbsenceSeconds)
        {
            app.Game.AdvanceOfflineWithSummary(elapsed);
            Autosave();
        }
        else
        {
            app.Game.Tick(elapsed);
        }
    }

    public void CountTowardsAutosave(float frameSeconds)
    {
        saveClock += frameSeconds;
        if (saveClock >= AutosaveSeconds)
        {
            Autosave();
        }
    }

    private void Autosave()
    {
        saveClock = 0;
        if (!app.Save())
        {
            app.Warn(app.SaveStatus, NoticeSeconds.Usual);
        }
    }
}
