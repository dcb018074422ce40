namespace Lumenbrook.Engine;

/// <summary>What a control multiplies its graphic by in each state, and how long it takes to get there.</summary>
public readonly record struct ControlTints(
    Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled, float FadeSeconds)
{
    /// <summary>For a control that looks the same in every state.</summary>
    public static ControlTints None { get; } = new(Color.White, Color.White, Color.White, Color.White, Color.White, 0);
}
