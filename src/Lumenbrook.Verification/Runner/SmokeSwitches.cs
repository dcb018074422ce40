namespace Lumenbrook.QA;

/// <summary>The command-line switches of a verification run.</summary>
public static class SmokeSwitches
{
    public const string Smoke = "--shop-smoke";
    public const string Headless = "--shop-smoke-headless";
    public const string Output = "--smoke-output";
    public const string ServicesOnly = "--services-only";
}
