/*
 * Checks how account service settings are read: which endpoints count as configured, and what is
 * left when the text is bad. Load is tested on the shipped settings, Parse on JSON given in each
 * row.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.Services.Tests.Wallet;

public sealed class ServiceTestConfigurationTests
{
    [Fact]
    public void TheShippedSettingsNameNoServerAndOfferNoCheckout()
    {
        // Asserted by itself, so that blank settings on the next line cannot be the result of an
        // absent resource.
        Assert.NotNull(Resources.LoadText("ServicesTestConfig"));
        Assert.True(ServiceTestConfiguration.Load() is { endpoint: "", IsConfigured: false, allowSandboxCheckout: false });
    }

    [Theory]
    [InlineData("""{"endpoint":"https://accounts.test:8443/game/"}""", true)]
    [InlineData("""{"endpoint":"https://accounts.test","sandboxOnly":false}""", false)]
    [InlineData("""{"endpoint":"http://accounts.test"}""", false)]
    [InlineData("""{"endpoint":"https://user@accounts.test"}""", false)]
    [InlineData("""{"endpoint":"https://accounts.test/?a=1"}""", false)]
    [InlineData("""{"endpoint":"https://accounts.test/#a"}""", false)]
    [InlineData("""{"endpoint":"/game"}""", false)]
    [InlineData("""{"endpoint":null}""", false)]
    [InlineData("", false)]
    public void OnlyAPlainHttpsSandboxCountsAsConfigured(string json, bool configured) =>
        Assert.Equal(configured, ServiceTestConfiguration.Parse(json).IsConfigured);

    /// <summary>
    /// The first row lacks its closing brace and the second gives a number as the endpoint. Both
    /// set the checkout flag to true before the text goes wrong, so keeping half-read values would
    /// fail the test.
    /// </summary>
    [Theory]
    [InlineData("""{"endpoint":"https://accounts.test","allowSandboxCheckout":true""")]
    [InlineData("""{"allowSandboxCheckout":true,"endpoint":7}""")]
    public void UnreadableSettingsWarnAndLeaveTheGameUnconfigured(string json)
    {
        var entries = new List<LogEntry>();
        Log.Written += entries.Add;
        try
        {
            Assert.True(ServiceTestConfiguration.Parse(json) is { IsConfigured: false, allowSandboxCheckout: false });
            Assert.Equal(LogLevel.Warning, Assert.Single(entries).Level);
        }
        finally
        {
            // Log.Written is shared by the whole process, so a handler left behind would go on
            // collecting other tests' entries.
            Log.Written -= entries.Add;
        }
    }
}
