namespace Lumenbrook.Engine;

/// <summary>The characters from Start up to End, and their width without the spaces at which the line was wrapped.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
