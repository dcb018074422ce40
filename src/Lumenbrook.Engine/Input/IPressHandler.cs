namespace Lumenbrook.Engine;

/// <summary>Takes a press on its node, or one that nothing below it took, and later its release.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}
