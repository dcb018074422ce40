namespace Lumenbrook.Presentation;

/// <summary>The shop master's pets, in the order of their saved numbers.</summary>
internal enum Familiar
{
    None,
    Cat,
    Owl,
    Slime,
    Sprite,
}
