/*
 * Checks the settings page's legal links, its save button and the ad privacy choice. The address
 * rules are tested on LegalPages alone, while the other tests start a shop and click through
 * Press, which opens the settings first and returns the clicked node.
 */
using Lumenbrook.Engine;
using Lumenbrook.Services.Ads;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class SettingsPageTests
{
    /// <summary>
    /// Only an absolute https address ending in a slash is accepted, and the page name is appended
    /// to it. A path such as /usr/bin/ is in the list because .NET can read it as an absolute file
    /// address on Unix.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/legal/", "https://example.com/legal/terms")]
    [InlineData("", null)]
    [InlineData("legal/", null)]
    [InlineData("/usr/bin/", null)]
    [InlineData("file:///usr/bin/", null)]
    [InlineData("http://example.com/", null)]
    [InlineData("https://example.com", null)]
    public void OnlyASecureAddressIsHandedToTheBrowser(string baseAddress, string? expected) =>
        Assert.Equal(expected, LegalPages.AddressOf("terms", baseAddress)?.AbsoluteUri);

    [Theory]
    [InlineData("PrivacyPolicyButton")]
    [InlineData("TermsOfServiceButton")]
    [InlineData("DataDeletionButton")]
    public void ALegalLinkWithoutAnAddressSaysSoAndStaysClickable(string link)
    {
        using var shop = new ShopFixture().Start();

        var button = Press(shop, link);

        Assert.Equal("This page is not available.", shop.Notice);
        Assert.Empty(shop.Host.OpenedPages);
        Assert.True(button.Get<Button>()!.IsInteractable);
    }

    [Fact]
    public void SavingNowReportsWhatHappened()
    {
        using var shop = new ShopFixture().StartPlaying(ShopFixture.OpenShop());
        Press(shop, "SaveButton");
        Assert.Equal("Shop saved locally.", shop.Notice);

        // The same click must report the opposite result once the disk refuses to write.
        shop.BreakDisk();
        Press(shop, "SaveButton");
        Assert.Equal("Save failed. Check disk access.", shop.Notice);
        shop.MendDisk();
    }

    [Fact]
    public void TheLegalLinksMakeRoomForAdChoicesWhileTheyAreRequired()
    {
        var ads = new ScriptedAdProvider { PrivacyOptions = AdPrivacyRequirement.Required };
        using var shop = new ShopFixture { Providers = new() { Ads = ads } }.Start();
        // The ads have to be prepared before the settings are opened, so that the privacy
        // requirement is known.
        shop.Finish(shop.App.Ads!.PrepareAsync());

        var choices = Press(shop, "Settings ad privacy choices");
        var root = shop.Hud.Root;
        var lastCaption = root.Part("Preferences legal caption 2");
        Assert.Contains(AdStep.PrivacyForm, ads.Steps);
        Assert.False(lastCaption.ScreenRect.Overlaps(choices.ScreenRect));

        // The requirement ends while the page is open. A single step of the host must hide the
        // button and move the data deletion link into place.
        ads.PrivacyOptions = AdPrivacyRequirement.NotRequired;
        shop.Host.Step();
        Assert.False(choices.ActiveInHierarchy);
        Assert.Equal(376, root.Part("DataDeletionButton").AnchoredPosition.X);
    }

    private static Node Press(ShopFixture shop, string name)
    {
        shop.Hud.OpenMenuSettings();
        // Half a second of running time lets the page settle before the button's position is read
        // for the click.
        shop.Host.RunFor(0.5);
        var button = shop.Hud.Root.Part(name);
        shop.Host.Click(button.ScreenRect.Center);
        return button;
    }
}
