namespace Lumenbrook.Engine;

/// <summary>What a host's window has shown of the frames.</summary>
public interface IWindowDisplay
{
    /// <summary>Whether the window has a surface that the frames are drawn into.</summary>
    bool HasSurface { get; }

    /// <summary>How many frames have reached the window.</summary>
    int FramesShown { get; }
}
