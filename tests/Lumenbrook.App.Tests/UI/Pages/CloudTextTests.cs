/*
 * Feeds the cloud page's text helpers with broken, missing and oversized input and checks that
 * each returns a short readable text instead of failing.
 */
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

/// <summary>Whatever an account holds, the cloud page can describe it in the room that it has.</summary>
public sealed class CloudTextTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("""{"gold":5}""")]
    [InlineData("""{"gold":"much","recipes":[]}""")]
    public void ATextThatIsNoShopHasNoPreview(string? json) =>
        Assert.Equal("Saved shop (preview unavailable)", CloudText.SummarizeCloudPayload(json));

    /// <summary>
    /// Of a null entry, an empty one and an unlocked one, only the last counts, which gives 1 of
    /// 20.
    /// </summary>
    [Fact]
    public void OnlyPresentUnlockedRecipesAreCounted() =>
        Assert.Equal("5 gold  ·  1 / 20 products", CloudText.SummarizeCloudPayload("""{"gold":5,"recipes":[null,{},{"unlocked":true}]}"""));

    /// <summary>
    /// Zero ticks would be a valid date in year 1 but counts as unset, and long.MaxValue lies
    /// beyond what a DateTime can hold.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(long.MaxValue)]
    public void AnImpossibleTimeHasNoDate(long ticks) => Assert.Equal("date unavailable", CloudText.CloudDate(ticks));

    /// <summary>
    /// Up to 38 characters stay whole; 39 become 35 plus three dots, which is 38 again.
    /// </summary>
    [Theory]
    [InlineData("  ", "SAVED MAGIC SHOP")]
    [InlineData("My\nshop\r", "My shop")]
    [InlineData("12345678901234567890123456789012345678", "12345678901234567890123456789012345678")]
    [InlineData("123456789012345678901234567890123456789", "12345678901234567890123456789012345...")]
    public void ALabelBecomesOneShortLine(string label, string shown) => Assert.Equal(shown, CloudText.ShortCloudLabel(label));

    /// <summary>
    /// Twenty characters stay whole; 21 are cut to the first and last eight.
    /// </summary>
    [Theory]
    [InlineData("", "Connected")]
    [InlineData("12345678901234567890", "12345678901234567890")]
    [InlineData("123456789012345678901", "12345678…45678901")]
    public void ALongAccountKeepsItsEnds(string id, string shown) => Assert.Equal(shown, CloudText.ShortSupportAccount(id));
}
