/*
 * Lays out the gem tab from the nodes that `GemOffers.Build` made: the reward, the boost, then the
 * shelf of packs and the note. Labels for amounts, costs and states are created here without text
 * and stored in the glass layout, and `GemOffers` fills them on refresh. Each pack's card goes
 * behind a button that remains a child of the tab. `ServiceControls` later depends on the pitch
 * and on the names of the pack nodes.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using static Lumenbrook.UI.Kit;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>
/// Two timed offers above a shelf of three gem packs. The foot of the packs and of the tab leave room for the account's controls.
/// </summary>
internal static class GemOffersLook
{
    /// <summary>
    /// Shared with `ServiceControls`, which uses it to set a store price on each pack, so prices
    /// move along with the cards.
    /// </summary>
    public const float PackPitch = 188;

    /// <summary>
    /// What is left after two pitches, so that the third pack, starting at 376, ends exactly at the
    /// page's right edge.
    /// </summary>
    private const float PackWidth = PageWidth - (2 * PackPitch);
    private const float OfferHeight = 112;
    private const float TextLeft = 112;
    private const float TextWidth = 344;
    /// <summary>
    /// The heading sits 38 higher, at 246, and must clear the boost card, which ends at 224 +
    /// `Gap`.
    /// </summary>
    private const float PackTop = 284;
    private const float PackHeight = 184;

    private static readonly Area OfferButton = Square(PageWidth - CardPadding - Control, 40);
    /// <summary>
    /// Its right edge lines up with that of `OfferButton`, both being `CardPadding` from the card's
    /// side.
    /// </summary>
    private static readonly Area OfferValue = (PageWidth - CardPadding - 112, 8, 112, 28);
    private static readonly Area OfferState = (TextLeft, 76, TextWidth, 24);
    private static readonly TextRole Value = TextRole.Figure with { Size = 20 };
    private static readonly TextRole State = TextRole.Heading with { Size = 16 };

    public static void Author(Node tab, CommerceGlassLayout glass)
    {
        AuthorReward(tab.Part("Optional reward").At((0, 0, PageWidth, OfferHeight)), glass);
        AuthorBoost(tab.Part("Production boost").At((0, OfferHeight + Gap, PageWidth, OfferHeight)), glass);
        tab.Part<Label>("Gem previews title").Typeset((0, PackTop - 38, 296, 32), TextRole.Figure, Palette.lilac);
        tab.AddLabel(
            "Earned gems note", "Each claimed order earns 1 gem", (PageWidth - 248, PackTop - 36, 248, 32),
            TextRole.Note, alignment: TextAlignment.MiddleRight);
        // The index becomes the pack number, so the labels land in the order in which `GemOffers`
        // looks them up.
        glass.gemPackAmounts = [.. Economy.PreviewGemBundleAmounts.Select((amount, pack) => AuthorPack(tab, pack, amount))];
        // Comes out at 284 + 184 + 12 = 480, the same height at which `ServiceControls` puts the
        // narrower note.
        tab.Part<Label>("Preview note").Typeset((0, PackTop + PackHeight + 12, PageWidth, 72), TextRole.Note);
    }

    private static void AuthorReward(Node card, CommerceGlassLayout glass)
    {
        AuthorOffer(card, "Reward", "currency-gem", Palette.gold);
        // Drops the "No ad plays" line of the built text, since the state label added below
        // reports that.
        card.Part<Label>("Reward description").Text = "+5 gems every 5 minutes.";
        glass.rewardValue = card.AddLabel("Reward value", "", OfferValue, Value, alignment: TextAlignment.MiddleRight);
        glass.rewardCooldown = card.AddLabel("Reward state", "", OfferState, State);
        glass.rewardActionIcon = card.Part<Button>("PreviewRewardButton").AsMainButton(OfferButton, "gift", "Claim the free gems").Icon();
    }

    private static void AuthorBoost(Node card, CommerceGlassLayout glass)
    {
        AuthorOffer(card, "Boost", "decor-1", Palette.mint);
        glass.boostCost = card.AddLabel("Boost cost", "", OfferValue, Value, alignment: TextAlignment.MiddleRight);
        // Starts at the button's left edge; 2 units down centres the 24-unit gem in the 28-unit
        // value row.
        card.AddIcon("Boost cost icon", "currency-gem", Square(OfferButton.X, OfferValue.Y + 2, 24));
        glass.boostState = card.AddLabel("Boost state", "", OfferState, State);
        glass.boostActionIcon = card.Part<Button>("ProductionBoostButton")
            .AsMainButton(OfferButton, "zap", "Double gathering for five minutes").Icon();
    }

    /// <summary>
    /// Both offers share this frame. The built labels are found by prefix, so "Reward" needs
    /// "Reward title" and "Reward description" on its card.
    /// </summary>
    private static void AuthorOffer(Node card, string offer, string picture, Color color)
    {
        var niche = card.AsCard().AddGroup(offer + " niche", Square(CardPadding, CardPadding, 80));
        niche.Paint(GlassSprites.Plate, color.WithAlpha(0.16f));
        niche.AddIcon(offer + " picture", picture, Square(Gap, Gap, 64));
        card.Part<Label>(offer + " title").Typeset((TextLeft, 12, 300, 32), TextRole.Figure, color);
        card.Part<Label>(offer + " description").Typeset((TextLeft, 46, TextWidth, 24), TextRole.Body with { Size = 15 });
    }

    /// <summary>Returns the label of the pack's amount.</summary>
    private static Label AuthorPack(Node tab, int pack, int amount)
    {
        const float Inset = 12;
        var left = pack * PackPitch;
        // `ServiceControls` finds this card by name, and the gem icon within it, to make way for a
        // store price.
        var card = tab.AddCardBehind("Commerce gem pack " + pack, (left, PackTop, PackWidth, PackHeight));
        // Half of the leftover width on either side centres the 72-unit picture.
        card.AddIcon("Gem pack picture", "gem-pack-" + pack, Square((PackWidth - 72) / 2, Gap, 72));

        var button = Square(PackWidth - Inset - Control, PackHeight - Inset - Control);
        // The square is worked out within the card, but the button's parent is the tab, so the
        // card's origin is added: pack 1 moves by 188 and 284.
        tab.Part<Button>($"GemBundle{pack}Button").AsMainButton(button.Offset(left, PackTop), "plus", $"Preview +{amount} gems");

        // The caption hangs from the icon, since a store price takes the place of both.
        var mark = card.AddIcon("Commerce icon diamond-gem", "diamond-gem", Square(Inset, button.Y + 16, 24), Palette.lilac).Node;
        mark.AddLabel("Gem pack caption", "Preview", (28, 0, 64, 24), TextRole.Note);
        return card.AddLabel("Gem pack amount", "", (0, 80, PackWidth, 32), TextRole.Figure, alignment: TextAlignment.MiddleCenter);
    }
}
