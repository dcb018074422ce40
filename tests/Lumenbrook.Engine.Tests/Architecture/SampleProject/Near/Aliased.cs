namespace Sample.Near;

/// <summary>Names a type only through the alias that the project's usings give it.</summary>
public static class Aliased
{
    public static object Made() => new Paint();
}
