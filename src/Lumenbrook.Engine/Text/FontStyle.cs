namespace Lumenbrook.Engine;

/// <summary>The weight of a text. A font without a bold companion stays as it is.</summary>
public enum FontStyle
{
    Normal,
    Bold,
}
