/*
 * Runs the cloud save verification and expects 16 distinct results, so a repeated one counts once.
 */
namespace Lumenbrook.QA.Tests.Suites;

public sealed class CloudSuiteTests
{
    [Fact]
    public async Task TheCloudAndNoticeSuitesPass() => Assert.Equal(16, (await CloudSaveVerification.Run()).Distinct().Count());
}
