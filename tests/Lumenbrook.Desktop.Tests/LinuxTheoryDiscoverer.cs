using Xunit.Abstractions;
using Xunit.Sdk;

namespace Lumenbrook.Desktop.Tests;

/// <summary>
/// Finds the cases of a <see cref="LinuxTheoryAttribute"/> as those of any theory, and skips each where the machine lacks
/// what they need.
/// </summary>
internal sealed class LinuxTheoryDiscoverer(IMessageSink diagnostics) : TheoryDiscoverer(diagnostics)
{
    public override IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory)
    {
        var cases = base.Discover(options, method, theory);
        var lacking = theory.GetNamedArgument<string?>(nameof(LinuxTheoryAttribute.Lacking));
        return lacking == null ? cases : [.. cases.Select(found => Skipped(found, lacking, options, method))];
    }

    private XunitSkippedDataRowTestCase Skipped(
        IXunitTestCase found, string lacking, ITestFrameworkDiscoveryOptions options, ITestMethod method) =>
        new(DiagnosticMessageSink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method, lacking,
            found.TestMethodArguments);
}
