namespace Lumenbrook.Presentation;

/// <summary>The shop master's hair styles, in the order of their saved numbers.</summary>
internal enum HairStyle
{
    Short,
    SidePart,
    Bob,
    Long,
    Ponytail,
    Bun,
    Curly,
    Afro,
    Braids,
    Bald,
}
