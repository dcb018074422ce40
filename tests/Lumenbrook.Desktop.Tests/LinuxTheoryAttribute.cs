using Xunit.Sdk;

namespace Lumenbrook.Desktop.Tests;

/// <summary>
/// A theory that runs on Linux with each program that it starts on PATH. Elsewhere each of its cases is skipped, saying
/// what is missing, and counted as the case it is.
/// </summary>
[XunitTestCaseDiscoverer("Lumenbrook.Desktop.Tests.LinuxTheoryDiscoverer", "Lumenbrook.Desktop.Tests")]
internal sealed class LinuxTheoryAttribute(params string[] programs) : TheoryAttribute
{
    /// <summary>
    /// Why its cases cannot run here, or null where they can. Not <see cref="FactAttribute.Skip"/>, which would skip the
    /// theory as a single case.
    /// </summary>
    public string? Lacking { get; } = Machine.Lacks(programs);
}
