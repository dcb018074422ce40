namespace Lumenbrook.Engine;

/// <summary>The keys that mean something to the interface. A gamepad's buttons arrive as the same keys.</summary>
public enum Key
{
    Other,

    /// <summary>Escape, or a gamepad's cancel button.</summary>
    Back,
    Enter,
    Space,
    Tab,
    BackTab,
    Up,
    Down,
    Left,
    Right,
    Home,
    End,
    PageUp,
    PageDown,
    Backspace,
    Delete,
    Paste,
}
