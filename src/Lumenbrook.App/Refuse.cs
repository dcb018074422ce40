using System.Diagnostics.CodeAnalysis;

namespace Lumenbrook;

/// <summary>Guards that stop an operation which cannot go on, with an <see cref="InvalidOperationException"/> that says why.</summary>
internal static class Refuse
{
    public static void If([DoesNotReturnIf(true)] bool condition, string reason)
    {
        if (condition)
        {
            throw new InvalidOperationException(reason);
        }
    }

    public static void Unless([DoesNotReturnIf(false)] bool condition, string reason) => If(!condition, reason);
}
