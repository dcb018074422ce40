namespace Sample.Near;

/// <summary>Compiles only where the project allows unsafe code.</summary>
public static unsafe class Pointed
{
    public static int Read(Spot* spot) => spot->X;
}
