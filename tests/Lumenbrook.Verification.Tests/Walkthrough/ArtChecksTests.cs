/*
 * Replaces the shop's title in an open shop and checks whether ArtChecks still finds it visible.
 * Rehearsal brings the game up and enters the shop, then RetitledShop sets the text and runs the
 * check in the same step.
 */
using static Lumenbrook.QA.Tests.Rehearsal;

namespace Lumenbrook.QA.Tests.Walkthrough;

/// <summary>The shop's title has to draw something: characters that leave no ink do not make it visible.</summary>
public sealed class ArtChecksTests
{
    /// <summary>
    /// Stops at the count, so that a failing row can append the number of characters it expects.
    /// </summary>
    private const string Sentence = "The Brand title generates visible glyphs after rendering (count=";

    /// <summary>
    /// Three zero-width spaces count as 3 characters but leave no ink, so a check of the length
    /// alone would let them through.
    /// </summary>
    [Theory]
    [InlineData("Zaruderud", null)]
    [InlineData("\u200B\u200B\u200B", Sentence + "3, fontSize=")]
    [InlineData("", Sentence + "0, fontSize=")]
    public void OnlyATitleWithGlyphsIsVisible(string title, string? failure) =>
        new Rehearsal().EndsOn(
            failure ?? Sentence,
            passes: failure == null,
            smoke => InTurn(StartUp(smoke), EnterShop(smoke), AtOnce(() => smoke.Family<RetitledShop>().CheckTitled(title))));

    private sealed class RetitledShop : CheckFamily
    {
        public void CheckTitled(string text)
        {
            // The title is the moonlit layout's own label where that layout is in use, and
            // otherwise the label named Brand.
            var moonlit = UsesMoonlitGlassLayout ? Hud.Node.Get<ShopMoonlitGlassLayout>()?.locationTitle : null;
            (moonlit ?? Stage.All<Label>().Find(label => label.Name == "Brand"))!.Text = text;
            Family<ArtChecks>().CheckVisibleBrand();
        }
    }
}
