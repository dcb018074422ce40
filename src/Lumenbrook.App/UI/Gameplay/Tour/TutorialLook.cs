/*
 * Restyles the tour's existing nodes as glass. Author finds the three roots by the names that
 * TourWelcome, TourGuide and TourHighlight gave them, so those must be built first and keep their
 * names. The welcome card gets a new shade, a portrait and pictures for the production loop; the
 * guide gets a heading and the places that TourGuide.Show later moves it between, stored in
 * TutorialGlassLayout.
 */
using System.Numerics;
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>Pip the wizard leads the tour: from a card in the middle of the screen, then from a bar below the stations.</summary>
internal static class TutorialLook
{
    private const float Inset = 40;
    private static readonly Vector2 Card = new(720, 600);

    /// <summary>Below the lowest station tab, and narrow enough to stand to the left of the station drawer.</summary>
    private static readonly Area Guide = (344, 864, 912, 128);

    /// <summary>
    /// One picture for each stage of the production loop, in the same order; AuthorLoop indexes it
    /// by stage.
    /// </summary>
    private static readonly string[] LoopPictures = ["decor-1", "room-0", "product-0", "room-3"];

    private static ShopUiPalette Palette => Kit.Palette;

    public static void Author(Node root)
    {
        AuthorWelcome(root.Part("Tutorial welcome"));
        AuthorGuide(root.Part("Tutorial guide"));
        new Node("Highlight glow", root.Part("Tutorial highlight")).Stretch(-GlassSprites.Panel.ShadowReach + Gap)
            .Paint(GlassSprites.Panel.Shadow, Palette.gold.WithAlpha(0.6f));
    }

    private static void AuthorWelcome(Node welcome)
    {
        // The root's own shade turns clear, and a separate node takes over the darkening.
        welcome.Paint(null, Color.Clear);
        var shade = new Node("Welcome shade", welcome).Add(new Image { Color = Veil }).Node;
        shade.Add<ScreenCover>();
        // The shade is added after the card, so it must go to the back or it would cover it.
        shade.SendToBack();

        var card = welcome.Part("Welcome card").Center(Card).AsPanel();
        card.Retire("Welcome accent");
        AddPortrait(card, Inset, Inset - Gap);
        card.Part<Label>("Welcome eyebrow").Typeset((160, 40, 520, 24), TextRole.Note with { Bold = true }, Palette.lilac);
        card.Part<Label>("Welcome title").Typeset((160, 64, 520, 56), TextRole.Title with { Size = 44 }, Palette.gold);
        card.Part<Label>("Welcome intro").Typeset(Row(148, 56), TextRole.Body with { Size = 19 });
        AuthorLoop(card, Row(224, 168));
        card.Part<Label>("Welcome promise").Typeset(Row(412, 52), TextRole.Note with { Size = 17 });

        // The row is 720 - 2 × 40 = 640 wide. The back button takes 264, and the main button the
        // remaining 364 after a gap of 12.
        var buttons = Row(496, 64);
        var back = buttons with { Width = 264 };
        card.Part<Button>("StartTutorialButton").AsTitledMainButton(Beside(back, buttons.Width - back.Width - 12), titleSize: 22);
        // Skip and menu button take the same area, as only one of them shows at a time.
        card.Part<Button>("SkipTutorialButton").AsTitledButton(back, titleSize: 17);
        card.Part<Button>("TutorialMenuButton").AsTitledButton(back, titleSize: 17);
    }

    /// <summary>Spreads the words of the production loop over a card, each stage under its picture.</summary>
    private static void AuthorLoop(Node card, Area area)
    {
        const float PictureSize = 96;
        var loop = card.Part<Label>("Production loop");
        // The label stops drawing but stays as the source of the stage names.
        loop.Enabled = false;
        var stages = loop.Text.Split('→', StringSplitOptions.TrimEntries);
        var strip = card.AddCard("Production stages", area);
        // Four stages over 640 give a pitch of 160, so the second picture starts at 160 + (160 -
        // 96) / 2 = 192.
        var pitch = area.Width / stages.Length;
        foreach (var (index, stage) in stages.Index())
        {
            var left = index * pitch;
            strip.AddIcon(stage + " picture", LoopPictures[index], Square(left + ((pitch - PictureSize) / 2), 20, PictureSize));
            strip.AddLabel(stage, stage, (left, 122, pitch, 32), TextRole.Heading, Palette.mint, TextAlignment.MiddleCenter);
            // The arrow is centred on the border between two stages, so the first stage has none
            // before it.
            if (index > 0)
            {
                strip.AddIcon("Then", "chevron-right", Square(left - 14, 56, 28), Palette.muted);
            }
        }
    }

    private static void AuthorGuide(Node guide)
    {
        const float TextLeft = 128;
        const float TextWidth = 568;
        // Must come before guideAtRest is read, which records the position set here.
        guide.At(Guide).AsPanel().Retire("Guide accent");
        AddPortrait(guide, CardPadding, CardPadding);
        guide.Part<Label>("Tutorial instruction").Typeset((TextLeft, 60, TextWidth, 52), TextRole.Body with { Size = 17 });
        // Starts at 128 + 568 - 112 = 584 and ends at 680, 16 short of the buttons. The heading
        // takes the width from 128 to 584.
        Area step = (TextLeft + TextWidth - 112, CardPadding, 96, 40);
        guide.Part<Label>("Tutorial step").Typeset(step, TextRole.Caption with { Bold = true }, Palette.lilac, TextAlignment.MiddleRight);

        var glass = guide.Layout<TutorialGlassLayout>();
        var heading = step with { X = TextLeft, Width = step.X - TextLeft };
        glass.heading = guide.AddLabel("Tutorial heading", "", heading, TextRole.Heading with { Size = 22 }, Palette.gold);
        glass.guideAtRest = guide.AnchoredPosition;
        // Only x changes: the guide slides left at the same height to make room for the drawer.
        glass.guideBesideDrawer = glass.guideAtRest with { X = Padding };
        AuthorGuideButtons(guide, glass, left: TextLeft + TextWidth);
        // Set last, when the heading, both positions and both button places are filled in.
        glass.configured = true;
    }

    private static void AuthorGuideButtons(Node guide, TutorialGlassLayout glass, float left)
    {
        Area action = (left, (Guide.Height - Control) / 2, Guide.Width - left - CardPadding, Control);
        // These groups hold no content; TourGuide copies their geometry to whichever main button
        // shows.
        glass.actionAlone = guide.AddGroup("Action alone", action);
        glass.actionAboveSkip = guide.AddGroup("Action above skip", action with { Y = 12 });
        guide.Part<Button>("NextTutorialButton").AsTitledMainButton(action, titleSize: 20);
        guide.Part<Button>("FinishTutorialButton").AsTitledMainButton(action, titleSize: 18);
        // Runs from 76 to 116 in a bar 128 high, leaving 12 below, as the raised main button
        // leaves 12 above.
        guide.Part<Button>("SkipTutorialButton").AsTitledButton(action with { Y = 76, Height = 40 }, titleSize: 15);
    }

    /// <summary>
    /// The wizard, 80 in size, is centred in a card of 96; where AddWizard gives null, the card
    /// stays empty.
    /// </summary>
    private static void AddPortrait(Node parent, float x, float y) =>
        parent.AddCard("Guide portrait", Square(x, y, 96)).AddWizard(default)?.Node.Center(new Vector2(80));

    /// <summary>
    /// A full-width line of the welcome card between its side insets.
    /// </summary>
    private static Area Row(float y, float height) => (Inset, y, Card.X - (2 * Inset), height);
}
