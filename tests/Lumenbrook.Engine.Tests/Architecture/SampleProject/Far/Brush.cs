/*
 * Declares no members, so code can only name or construct it.
 */
namespace Sample.Far;

public sealed class Brush
{
}
