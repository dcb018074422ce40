namespace Lumenbrook.Engine;

/// <summary>
/// A command of the recording shown that a graphic changed in place now draws otherwise: where it lies there, what it is now,
/// the node whose graphic drew it, and the graphic's <see cref="Graphic.Reshapes"/> that it shows. A recording that copies
/// the command takes this one in its place, as does the recording shown when it takes it where it stands.
/// </summary>
internal readonly struct Repaint(int index, DrawCommand command, Node node, int reshapes)
{
    public readonly int Index = index;

    public readonly DrawCommand Command = command;

    public readonly Node Node = node;

    public readonly int Reshapes = reshapes;
}
