/*
 * Checks that the settings return button is judged by the hint the player can see. Both tests open
 * the options panel and require the same sentence; only the hint's visibility differs, and hiding
 * it must make the run fail.
 */
namespace Lumenbrook.QA.Tests.Audits;

/// <summary>The glass look disables the return button's own caption, so what the player reads is the hint in its place.</summary>
public sealed class SettingsReturnTests
{
    private const string Sentence = "The return button names the shop.";

    [Fact]
    public void TheShownHintNamesTheDestination() => new Rehearsal().InOpenShop<Reader>(reader => reader.ReadReturn(hideHint: false));

    [Fact]
    public void AHiddenHintIsNotReadEvenThoughTheBuiltCaptionIsRight()
    {
        var output = Directory.CreateTempSubdirectory("lumenbrook-smoke-").FullName;

        Assert.ThrowsAny<Exception>(() => new Rehearsal(Output: output).InOpenShop<Reader>(reader => reader.ReadReturn(hideHint: true)));

        Assert.Contains(Sentence, Rehearsal.ReadReport(output).Errors[0]);
        Directory.Delete(output, recursive: true);
    }

    private sealed class Reader : CheckFamily
    {
        public Routine ReadReturn(bool hideHint)
        {
            yield return OpenPanel("BottomOptionsButton");
            // The hint keeps its text and is merely disabled, so a check that read text without
            // regard to visibility would wrongly pass.
            Hud.Node.Configured<PreferencesGlassLayout>()!.settingsReturnHint!.Enabled = !hideHint;
            Require(SettingsReturnReads("BACK TO SHOP", "shop"), Sentence);
        }
    }
}
