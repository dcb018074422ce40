namespace Sample.Near;

/// <summary>Uses a type only in code that a symbol of the project's own keeps.</summary>
public static class Defined
{
#if SAMPLE
    public static object Lit() => new Lamp();
#endif
}
