namespace Lumenbrook.Engine;

/// <summary>A graphic under the pointer, with its place in its canvas's drawing order and that canvas's place on the stage.</summary>
public readonly record struct RaycastHit(Graphic Graphic, int Depth, int SortingOrder)
{
    public Node Node => Graphic.Node;
}
