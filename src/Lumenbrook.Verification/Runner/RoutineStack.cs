using System.Runtime.ExceptionServices;

namespace Lumenbrook.QA;

/// <summary>Steps a tree of routines. A routine is an iterator that yields a <see cref="Wait"/>, or another routine to run first.</summary>
/// <remarks>
/// A failure runs the clean-up of the failing routine on its way out; <see cref="Abandon"/> then runs those of the routines
/// that were waiting for it, so that every fixture a routine installed is gone before the run reports.
/// </remarks>
internal sealed class RoutineStack(Routine root)
{
    private readonly Stack<Routine> stack = new([root]);
    private readonly List<Exception> cleanUpErrors = [];
    private Exception? failure;

    /// <summary>Runs up to the next wait and returns it, or null once the root has ended.</summary>
    /// <exception cref="Exception">The first failure, even when the failing routine's own clean-up failed after it.</exception>
    public Wait? Advance()
    {
        try
        {
            return RunToNextWait();
        }
        catch (Exception arrived) when (failure != null && arrived != failure)
        {
            cleanUpErrors.Add(arrived);
            ExceptionDispatchInfo.Throw(failure);
            throw;
        }
    }

    /// <summary>
    /// After a failure, disposes every routine still on the stack, innermost first, so that each runs its own clean-up once.
    /// Returns what the clean-ups threw, the failing routine's own included.
    /// </summary>
    public IReadOnlyList<Exception> Abandon()
    {
        while (stack.TryPop(out var routine))
        {
            try
            {
                (routine as IDisposable)?.Dispose();
            }
            catch (Exception error)
            {
                cleanUpErrors.Add(error);
            }
        }

        return cleanUpErrors;
    }

    private Wait? RunToNextWait()
    {
        while (stack.TryPeek(out var top))
        {
            if (!Step(top))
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

    /// <summary>Notes a failure while it is still on its way out, before any clean-up it passes can throw in its place.</summary>
    private bool Step(Routine routine)
    {
        try
        {
            return routine.MoveNext();
        }
        catch (Exception error) when (NoteFirst(error))
        {
            // Never entered, since the filter only takes note.
            throw;
        }
    }

    private bool NoteFirst(Exception error)
    {
        failure ??= error;
        return false;
    }
}
