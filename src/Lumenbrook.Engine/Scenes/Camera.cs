namespace Lumenbrook.Engine;

/// <summary>A scene's view: it gives the colour that shows wherever no canvas draws.</summary>
public sealed class Camera : Component
{
    [field: Stored]
    public Color Background { get; set => Change(ref field, value); } = Color.Black;
}
