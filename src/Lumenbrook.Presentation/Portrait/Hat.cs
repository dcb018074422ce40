namespace Lumenbrook.Presentation;

/// <summary>The shop master's hats, in the order of their saved numbers.</summary>
internal enum Hat
{
    None,
    Apprentice,
    WideBrim,
    StarCrown,
    MoonHood,
}
