namespace Lumenbrook.Runtime;

/// <summary>How much a notice matters, which decides whether it may stay hidden behind another layer.</summary>
public enum NoticeKind
{
    /// <summary>Something that the screen shows anyway. It appears only over the bare shop floor and on the main menu.</summary>
    News,

    /// <summary>The only sign that a request went through. It appears over every layer.</summary>
    Reply,

    /// <summary>A failure or a refusal. It appears over every layer.</summary>
    Problem,
}
