namespace Lumenbrook.Core;

/// <summary>A station of a craft room, whose batch keeps the size and speed that the room's mode gave it when it started.</summary>
internal abstract class RoomStation(Economy game, ParcelMover parcels, int room, double cyclesPerSecond)
    : BatchStation(game, parcels, Economy.RecipesInRoom(room))
{
    private double plainRate;
    private double modeSpeed;

    protected int Room { get; } = room;

    /// <summary>The level of the room's workshop, which its delivery shares.</summary>
    protected int Level => Game.State.roomProcessors[Room].level;

    public override void RefreshRate(double managerSpeed)
    {
        plainRate = Economy.LevelSpeed(Level) * managerSpeed * cyclesPerSecond;
        Rate = plainRate * Station.cycleSpeed;
    }

    protected void BindRoom(StationState station, double newBatchSpeed)
    {
        Bind(station, Game.WorkshopBatchSize(Room, Level));
        modeSpeed = newBatchSpeed;
    }

    protected void FixBatchMode()
    {
        Station.batchCapacity = BatchSize;
        Station.cycleSpeed = modeSpeed;
        Rate = plainRate * modeSpeed;
    }
}
