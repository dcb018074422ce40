/*
 * Builds the chip and stores its parts in the ShopExperienceHud slots, where NextGoalChip finds
 * them. Texts start empty and the bar starts at zero width until its first Refresh with a goal.
 */
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The next-goal chip at the bottom left: a picture of the goal, what it takes, and how far the shop has come.</summary>
internal static class NextGoalLook
{
    private const float TextLeft = 68;
    private const float ArrowSize = 20;

    private static readonly Area Place = new(Padding, 912, 400, 64);

    public static void Author(Node root)
    {
        var slots = root.Layout<ShopExperienceHud>();
        slots.nextGoalButton = root.AddButton("NextGoalButton").WithHint("Show me this goal");
        var chip = slots.nextGoalButton.Node.At(Place).AsPanel().AsChrome();
        // Takes the backdrop's own place among the siblings, so that the backdrop comes after the
        // chip and covers it when a popup is open.
        chip.SetSiblingIndex(root.Part("PopupBackdrop").SiblingIndex);

        var arrow = Square(Place.Width - Gap - ArrowSize, (Place.Height - ArrowSize) / 2, ArrowSize);
        // The text gets what is left between the picture and the arrow, less one gap, so the arrow
        // has to be placed first.
        var textWidth = arrow.X - Gap - TextLeft;
        chip.AddIcon("Next goal arrow", "chevron-right", arrow, Kit.Palette.muted);
        slots.nextGoalPicture = chip.AddIcon("Next goal picture", "product-1", Square(12, Gap, 48));
        slots.nextGoalTitle = chip.AddLabel("Next goal title", "", (TextLeft, 7, textWidth, 22), TextRole.Heading with { Size = 16 });
        slots.nextGoalDetail = chip.AddLabel("Next goal detail", "", (TextLeft, 28, textWidth, 18), TextRole.Caption with { Size = 14 });

        Area bar = (TextLeft, 50, textWidth, 6);
        var (track, fill) = chip.AddBar("Next goal", bar, Kit.Palette.gold);
        // NextGoalChip takes the track from the fill's parent, so this parentage has to hold.
        fill.SetParent(track);
        slots.nextGoalFill = fill.At((0, 0, 0, bar.Height)).Get<Image>();

        chip.AddTag("Next goal", "NEXT GOAL", Place.Width - Padding - ChromeKit.TagWidth);
    }
}
