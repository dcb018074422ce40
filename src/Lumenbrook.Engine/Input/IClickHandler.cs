namespace Lumenbrook.Engine;

/// <summary>Takes a press and release on its node, or one that nothing below it took.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
