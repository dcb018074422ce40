using System.Reflection;
using Xunit.Sdk;

namespace Lumenbrook.App.Tests;

/// <summary>A case of a theory that makes something <see cref="Immutable"/>: skipped, saying why, where nothing can be.</summary>
internal sealed class InlineDataNeedingImmutableAttribute : DataAttribute
{
    private readonly object[] data;

    public InlineDataNeedingImmutableAttribute(params object[] data)
    {
        this.data = data;
        Skip = Immutable.Unavailable;
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [data];
}
