using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The tints by which glass cards and buttons show their state.</summary>
internal static class GlassColors
{
    public static readonly Color Card = new(0.13f, 0.15f, 0.26f, 0.58f);
    public static readonly Color ActiveCard = new(0.18f, 0.28f, 0.32f, 0.58f);
    public static readonly Color Button = new(0.3f, 0.28f, 0.48f, 0.84f);
    public static readonly Color ActiveButton = new(0.3f, 0.48f, 0.44f, 0.84f);
    public static readonly Color Selected = new(0.53f, 0.39f, 0.84f, 0.76f);

    /// <summary>A main action that can be taken now: a gold deep enough for a mint, gold or lilac icon to shine on it.</summary>
    public static readonly Color MainAction = new(0.56f, 0.36f, 0.08f);
}
