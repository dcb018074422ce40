namespace Lumenbrook.Desktop.Tests;

/// <summary>A fact that runs on Linux with each program that it starts on PATH, and is skipped elsewhere, saying what is missing.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute(params string[] programs) => Skip = Machine.Lacks(programs);
}
