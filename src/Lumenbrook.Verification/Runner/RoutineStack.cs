namespace Lumenbrook.QA;

/// <summary>Steps a tree of routines. A routine is an iterator that yields a <see cref="Wait"/>, or another routine to run first.</summary>
/// <remarks>A failure runs the clean-up of the failing routine alone, so the screen stays as the failed check saw it.</remarks>
internal sealed class RoutineStack(Routine root)
{
    private readonly Stack<Routine> stack = new([root]);

    /// <summary>Runs up to the next wait and returns it, or null once the root has ended.</summary>
    public Wait? Advance()
    {
        while (stack.TryPeek(out var top))
        {
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case Routine nested:
                    stack.Push(nested);
                    break;
                case Wait wait:
                    return wait;
                case null:
                    return Wait.NextFrame;
                case var other:
                    throw new InvalidOperationException($"A routine yielded a {other.GetType().Name}, which is no routine and no wait.");
            }
        }

        return null;
    }
}
