/*
 * Runs three commerce suites and pins their result counts, so adding or dropping a check means
 * changing the number here.
 */
namespace Lumenbrook.QA.Tests.Suites;

public sealed class CommerceSuiteTests
{
    [Fact]
    public async Task TheGemStoreSuitePasses() => Assert.Equal(11, (await StoreVerification.Run()).Count);

    /// <summary>
    /// Task.Run starts this suite on a pool thread.
    /// </summary>
    [Fact]
    public async Task TheRewardedAdvertSuitePasses() => Assert.Equal(9, await Task.Run(RewardedAdVerification.Run));

    [Fact]
    public void TheWalletOverlaySuitePasses() => Assert.Equal(6, ServiceWalletVerification.Run().Count);
}
