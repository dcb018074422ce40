namespace Lumenbrook.Presentation;

/// <summary>One product bay at one moment. Its showpiece floats by the sway while the bay is working.</summary>
internal readonly record struct Bay(int Slot, Color32 Accent, bool Working, int Sway, int Location)
{
    public int Left => FloorLayout.SlotLeft(Slot);

    public int Centre => Left + 75;
}
