/*
 * Lays the guild page out as a glass drawer of fixed areas stacked from top to bottom. Author
 * opens the drawer, then fills the summary, goal, badge and renovation areas in turn. The goal and
 * renovation steps restyle parts that GoalCard and RenovationCard have built, finding them by
 * name, so those parts must exist first and their names must match. What is new, such as stars,
 * bars and state labels, is stored in DecorGuildGlassLayout, through which the cards update it
 * later.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The guild drawer: a row of stars above three cards, for the goal, the market's badge and renovation.</summary>
internal static class GoalsPageLook
{
    /// <summary>
    /// The width left inside a card once both side paddings are taken off.
    /// </summary>
    private const float InnerWidth = PageWidth - (2 * CardPadding);
    private const float ShowcaseSize = 96;
    /// <summary>
    /// Text starts after the left padding, the 96 wide picture and one more padding; TextWidth then
    /// stops one padding short of the card's right edge.
    /// </summary>
    private const float TextLeft = ShowcaseSize + (2 * CardPadding);
    private const float TextWidth = PageWidth - TextLeft - CardPadding;
    private const TextAlignment Right = TextAlignment.MiddleRight;

    private const string ResetSummary = "RESET\nGold; this shop's stations, stock, product unlocks and active orders.";
    private const string KeepSummary =
        "KEEP\nResearch, managers, gems, Essence, cosmetics, rare recipes, specializations, guild rewards and other locations.";

    /// <summary>
    /// Static fields are initialised in the order they are written, and each area starts from the
    /// Bottom of the one before, so these four must keep their order. A changed height moves the
    /// areas below it.
    /// </summary>
    private static readonly Area Summary = (0, 0, 240, 32);
    private static readonly Area Goal = (0, Summary.Bottom + Gap, PageWidth, 216);
    private static readonly Area Badge = (0, Goal.Bottom + Gap, PageWidth, 144);
    private static readonly Area Renovation = (0, Badge.Bottom + Gap, PageWidth, 288);

    private static ShopUiPalette Palette => Kit.Palette;

    public static void Author(Node root)
    {
        // The drawer ends where the last card ends: 32 + 216 + 144 + 288 = 680, plus three gaps.
        var page = root.Drawer(ShopHud.Page.Goals, Renovation.Bottom);
        var glass = root.Layout<DecorGuildGlassLayout>();
        AuthorSummary(page, glass);
        AuthorGoal(page, glass);
        AuthorBadge(page, glass);
        AuthorRenovation(page, glass);

        // The focus goes by the order of the tree, so the controls keep the order in which they are seen.
        page.Part("RenovateButton").BringToFront();
    }

    /// <summary>The button in a card's lower right corner.</summary>
    private static Area ActionOf(Area card) => Square(card.Right - CardPadding - Control, card.Bottom - CardPadding - Control);

    private static void AuthorSummary(Node page, DecorGuildGlassLayout glass)
    {
        const float StarSize = 24;
        const float Pitch = StarSize + Gap;
        // Aligns the row to the right. Each pitch holds a star and a gap, but the last star needs
        // no gap after it, so one Gap is added back and that star ends exactly at PageWidth. The
        // top of 4 centres a 24 high star in the 32 high summary.
        var first = Square(PageWidth + Gap - (Economy.GoalCount * Pitch), 4, StarSize);
        glass.guildSummary = page.AddLabel("Guild summary", "", Summary, TextRole.Heading);
        // One star for each goal, in goal order, because GoalCard colours star i by the claimed
        // flag i.
        glass.goalStars =
            [.. Enumerable.Range(0, Economy.GoalCount).Select(i => page.AddIcon($"Goal star {i}", "star", first.Offset(i * Pitch, 0)))];
    }

    private static void AuthorGoal(Node page, DecorGuildGlassLayout glass)
    {
        var showcase = Square(CardPadding, Goal.Y + CardPadding, ShowcaseSize);
        var claim = ActionOf(Goal);
        // The goal's labels and button already sit on the page itself, so the card goes behind
        // them and their areas stay in page coordinates.
        page.AddCardBehind("Goal card", Goal);
        glass.goalPicture = page.AddShowcase("Goal picture", "room-3", showcase);
        // Title and progress take 4 to 36 and 40 to 88 below the picture's top, so both fit beside
        // its 96 height.
        page.Part<Label>("Goal title").Typeset((TextLeft, showcase.Y + 4, TextWidth, 32), TextRole.Figure);
        page.Part<Label>("Goal progress").Typeset((TextLeft, showcase.Y + 40, TextWidth, 48), TextRole.Body);
        (glass.goalTrack, glass.goalFill) = page.AddBar("Goal", (CardPadding, showcase.Bottom + 12, InnerWidth, BarHeight), Palette.mint);
        page.Part<Label>("Goal reward").Typeset((CardPadding, claim.Y, 300, Control), TextRole.Heading with { Size = 20 }, Palette.gold);
        // Turns the existing claim button into an icon button; the icon is kept so that GoalCard
        // can recolour it.
        glass.claimIcon = page.Part<Button>("ClaimButton").AsIconButton(claim, "claim", "Claim this goal's reward").WithReadyRim().Icon();
        glass.claimState = page.AddLabel("Claim state", "", Before(claim, 144), TextRole.Note, alignment: Right);
    }

    private static void AuthorBadge(Node page, DecorGuildGlassLayout glass)
    {
        // The badge's parts are children of its card, so they are placed from the card's own top:
        // the same area with Y at 0.
        var area = Badge with { Y = 0 };
        var claim = ActionOf(area);
        var card = page.AddCard("Regional badge card", Badge);
        var gem = Square(TextLeft, claim.Y + 12, 32);
        // GetOrAdd yields the card's Image, whose colour RegionalBadgeCard changes when the badge
        // can be claimed.
        glass.regionalCard = card.GetOrAdd<Image>();
        glass.regionalPicture = card.AddShowcase("Regional picture", "market-0", Square(CardPadding, Padding, ShowcaseSize));
        card.AddIcon("Regional gem", "currency-gem", gem);
        glass.regionalReward =
            card.AddLabel("Regional reward", "", Beside(gem, 128).Offset(-4, 0), TextRole.Heading with { Size = 20 }, Palette.lilac);
        // Shares its place with the "Regional action" label below; RegionalBadgeCard disables that
        // one while the glass layout is present, so the two texts don't overlap.
        glass.regionalState = card.AddLabel("Regional state", "", Before(claim, 160), TextRole.Note, alignment: Right);

        // RegionalBadgeCard writes to these controls in either layout, so they are filled in here
        // as well as the glass fields.
        var controls = page.Layout<ShopV017Controls>();
        controls.locationAchievementTitle = card.AddLabel("Regional title", "", (TextLeft, 14, TextWidth, 32), TextRole.Figure);
        controls.locationAchievementProgress = card.AddLabel("Regional progress", "", (TextLeft, 46, TextWidth, 24), TextRole.Note);
        controls.locationAchievementAction = card.AddLabel("Regional action", "", Before(claim, 160), TextRole.Note, alignment: Right);
        controls.locationAchievementButton =
            card.AddButton("RegionAchievementClaimButton").AsIconButton(claim, "badge", "Claim this market's badge").WithReadyRim();
        glass.regionalIcon = controls.locationAchievementButton.Icon();
    }

    private static void AuthorRenovation(Node page, DecorGuildGlassLayout glass)
    {
        Area title = (CardPadding, Renovation.Y + 14, InnerWidth, 32);
        // The title's bottom plus 36 leaves room for the 24 high benefit line and 12 of space.
        Area reset = (CardPadding, title.Bottom + 36, 204, 96);
        // Takes the width that the 204 wide reset plate and one gap leave over, so both plates
        // together span InnerWidth.
        Area keep = (reset.Right + Gap, reset.Y, InnerWidth - reset.Width - Gap, reset.Height);
        var renovate = ActionOf(Renovation);
        page.Retire("Renovation divider");
        page.AddCardBehind("Renovation card", Renovation);
        page.Part<Label>("Renovation title").Typeset(title, TextRole.Figure);
        // Copies the title's left edge and width, and starts directly under it.
        glass.renovationBenefit =
            page.AddLabel("Renovation benefit", "", title with { Y = title.Bottom, Height = 24 }, TextRole.Heading, Palette.lilac);
        glass.renovationReset = AddConsequence(page, "Renovation reset", ResetSummary, reset, Palette.red);
        glass.renovationKeep = AddConsequence(page, "Renovation keep", KeepSummary, keep, Palette.mint);
        (glass.renovationTrack, glass.renovationFill) =
            page.AddBar("Renovation", (CardPadding, renovate.Y - 20, InnerWidth, BarHeight), Palette.lilac);
        page.Part<Label>("Renovation requirement").Typeset((CardPadding, renovate.Y, 264, Control), TextRole.Note, Palette.paper);
        glass.renovateIcon = page.Part<Button>("RenovateButton")
            .AsIconButton(renovate, "renovate", "Renovate this shop").WithReadyRim().Icon();
        glass.renovationState = page.AddLabel("Renovation state", "", Before(renovate, 184), TextRole.Caption, alignment: Right);
    }

    /// <summary>A short list on a plate of its own colour.</summary>
    private static Label AddConsequence(Node page, string name, string text, Area area, Color color)
    {
        const float Inset = 12;
        var plate = page.AddGroup(name + " plate", area);
        plate.Paint(GlassSprites.Plate, color.WithAlpha(0.1f));
        // The inset comes off both sides but only off the top: a 204 by 96 plate gives text 180
        // wide and 84 high, reaching down to the plate's edge.
        Area inner = (Inset, Inset, area.Width - (2 * Inset), area.Height - Inset);
        // Moves the text 40% of the way from the plate's colour to paper, to stand out from the
        // faint tint behind it.
        var role = new TextRole(14, Color.Lerp(color, Palette.paper, 0.4f));
        return plate.AddLabel(name, text, inner, role, alignment: TextAlignment.UpperLeft);
    }
}
