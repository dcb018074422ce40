namespace Lumenbrook.Engine;

/// <summary>
/// A command of the last recording that a graphic changed in place now draws otherwise: where it lies there, what it is now,
/// the node whose graphic drew it, and the graphic's <see cref="Graphic.Reshapes"/> that it shows. A recording that copies
/// the command takes this one in its place, as does the recording shown when it takes it where it stands, and says where
/// in <see cref="Placed"/>.
/// </summary>
internal struct Repaint(int index, DrawCommand command, Node node, int reshapes)
{
    /// <summary>Of a command whose picture's texture has been let go, which no recording takes.</summary>
    public const int LetGo = -2;

    /// <summary>Of a command that no recording has taken.</summary>
    public const int NotPlaced = -1;

    public readonly int Index = index;

    public readonly DrawCommand Command = command;

    public readonly Node Node = node;

    public readonly int Reshapes = reshapes;

    public int Placed = NotPlaced;
}
