namespace Sample.Near;

/// <summary>Names a member only through the static using that the project gives.</summary>
public static class Counted
{
    public static int Colours => Count;
}
