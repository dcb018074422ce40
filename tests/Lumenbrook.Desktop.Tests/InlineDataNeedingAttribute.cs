using System.Reflection;
using Xunit.Sdk;

namespace Lumenbrook.Desktop.Tests;

/// <summary>A case of a theory that starts one more program than its others: skipped alone where that is not on PATH.</summary>
internal sealed class InlineDataNeedingAttribute : DataAttribute
{
    private readonly object[] data;

    public InlineDataNeedingAttribute(string program, params object[] data)
    {
        this.data = data;
        Skip = Machine.Lacks([program]);
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [data];
}
