namespace Lumenbrook.QA;

/// <summary>The moves that the routines which travel between markets have in common.</summary>
internal abstract class MarketFamily : CheckFamily
{
    protected const int WorkingLevel = 25;
    protected const string MapBack = "MapBackButton";

    private const double StepSeconds = 30;

    protected WorldMapAudit MapAudit => Family<WorldMapAudit>();

    protected Routine SelectOnMap(int location) => ClickInTurn("BottomLocationsButton", $"Location{location}Button");

    /// <summary>Buys the levels that a station lacks; one that has them records nothing.</summary>
    protected void RaiseTo(int target, int level, Func<int, bool> upgrade, string sentence)
    {
        if (level < target)
        {
            Require(upgrade(target - level), sentence);
        }
    }

    protected void RaiseWorkshop(int room, string sentence) =>
        RaiseTo(WorkingLevel, State.roomProcessors[room].level, levels => Game.UpgradeRoomProcessor(room, levels), sentence);

    protected void WorkUntil(Func<bool> done, int mostSteps) => TickUntil(done, StepSeconds, mostSteps);
}
