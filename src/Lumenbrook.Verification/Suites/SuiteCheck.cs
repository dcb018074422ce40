namespace Lumenbrook.QA;

/// <summary>How a self-contained suite fails: with a plain exception that carries the sentence which did not hold.</summary>
internal static class SuiteCheck
{
    public static void Assert(bool condition, string message)
    {
        if (!condition)
        {
            throw new Exception(message);
        }
    }

    /// <summary>Whether the action is refused with that error. Any other error escapes.</summary>
    public static bool Throws<TError>(Action action)
        where TError : Exception
    {
        try
        {
            action();
            return false;
        }
        catch (TError)
        {
            return true;
        }
    }
}
