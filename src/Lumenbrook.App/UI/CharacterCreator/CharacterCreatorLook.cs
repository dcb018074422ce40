/*
 * Rearranges and restyles the nodes that the creator, its dressing room and its wardrobe have
 * built, and adds the captions, icons and backdrop of the glass look. Nodes are found by name, so
 * Author must run after the creator is built, and a node renamed there must be renamed here. The
 * backdrop and the save caption are stored in the PreferencesGlassLayout, through which
 * CharacterCreator.Refresh reaches them.
 */
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The creator as two panes of glass over the dimmed library: the portrait with its name, and the wardrobe.</summary>
internal static class CharacterCreatorLook
{
    /// <summary>
    /// Measured from the top of a pane. Both panes start at the same height and use this row, so
    /// the name field and the footer buttons line up.
    /// </summary>
    private const float FooterRow = 704;
    private const float CaptionWidth = 144;

    /// <summary>
    /// The two panes together span the heading: 100 + 528 ends at 628, a gap of 24 leads to 652,
    /// and 652 + 848 ends at 1500, like 100 + 1400. The same 24 separates the heading's foot at 148
    /// from the panes at 172.
    /// </summary>
    private static readonly Area HeadingPanel = (100, 44, 1400, 104);
    private static readonly Area DressingPanel = (100, 172, 528, 784);
    private static readonly Area WardrobePanel = (652, 172, 848, 784);
    private static readonly Area Portrait = (Padding, Padding, 480, 560);

    public static void Author(Node root)
    {
        var creator = root.Part("CharacterCreator");
        var glass = root.Layout<PreferencesGlassLayout>();
        glass.creatorBackdrop = creator.AddVeil("Creator backdrop", opacity: 0.6f);

        AuthorHeading(creator);
        AuthorDressingRoom(creator.Part("Manager dressing room").At(DressingPanel).AsPanel());
        WardrobeLook.Author(creator.Part("Manager wardrobe").At(WardrobePanel).AsPanel(), glass);
        AuthorFooter(creator, glass);
    }

    private static void AuthorHeading(Node creator)
    {
        creator.Retire("Creator top rule", "Creator breadcrumb");
        creator.Part("Creator upper atmosphere").At(HeadingPanel).AsPanel();
        // The title is a child of the creator, not of the heading panel, so the panel's corner has
        // to be added. It runs from 58 to 104, and the description follows from 104 to 132, inside
        // the panel's foot at 148.
        var title = new Area(HeadingPanel.X + Padding, HeadingPanel.Y + 14, 900, 46);
        creator.Part<Label>("Creator title").Typeset(title, TextRole.Title with { Size = 36 }, Kit.Palette.gold);
        creator.Part<Label>("Creator description").Typeset(title with { Y = title.Bottom, Height = 28 }, TextRole.Body);

        var back = Square(HeadingPanel.Right - Padding - Control, HeadingPanel.Y + Padding);
        creator.Part<Button>("CreatorBackButton").AsIconButton(back, "back", "Back to the main menu without saving");
        creator.AddLabel(
            "Creator back caption", "Main menu", Before(back, CaptionWidth), TextRole.Heading, alignment: TextAlignment.MiddleRight);
    }

    private static void AuthorDressingRoom(Node room)
    {
        room.Part("Portrait backdrop").At(Portrait).Paint(Resources.LoadSprite("Art/DressingRoom"), Color.White).Sliced = false;
        // The names are made from the same count that DressingRoom builds with, 0 to 11, so the
        // two stay in step when the count changes.
        room.Retire([.. Enumerable.Range(0, DressingRoom.SparkleCount).Select(sparkle => "Dressing room sparkle " + sparkle)]);
        room.Part("Shop manager live preview").At(Portrait);
        room.Part<Label>("Manager appearance summary")
            .Typeset(
                (Padding, Portrait.Bottom + 14, Portrait.Width, 28), TextRole.Body with { Size = 18 }, Kit.Palette.lilac,
                TextAlignment.MiddleCenter);
        room.Part<Label>("Manager name caption").Typeset((Padding, FooterRow - 48, Portrait.Width, 32), WardrobeLook.SectionRole);

        // The field starts a Gap above the footer row and is a Gap taller than Control, so its
        // foot lies at FooterRow + Control.
        var field = room.Part("MasterNameInput").At((Padding, FooterRow - Gap, Portrait.Width, Control + Gap));
        field.AsGlass(GlassSprites.Card, GlassColors.Button);
        field.GetOrAdd<InputField>().Tints = UiBuilder.ButtonTints;
        field.AddIcon("Name icon", "name", Square(CardPadding, 18, 28), Kit.Palette.lilac);
        // Starting at Control leaves room for the icon, and the width ends the line CardPadding
        // short of the field's right edge. Text and placeholder share it, so typing does not shift
        // the line.
        var line = new Area(Control, 0, Portrait.Width - Control - CardPadding, Control + Gap);
        field.Part<Label>("Manager name text").Typeset(line, TextRole.Body with { Size = 20 });
        field.Part<Label>("Manager name placeholder").Typeset(line, TextRole.Note with { Size = 20 });
    }

    /// <summary>The actions and the status are the creator's own children, laid over the foot of the wardrobe.</summary>
    private static void AuthorFooter(Node creator, PreferencesGlassLayout glass)
    {
        // Being a child of the creator, the button needs the pane's corner added to the row: 172 +
        // 704 puts it at 876.
        var cancel = Square(WardrobePanel.X + Padding, WardrobePanel.Y + FooterRow);
        var save = cancel with { X = WardrobePanel.Right - Padding - Control };
        var (cancelCaption, saveCaption) = (Beside(cancel, CaptionWidth), Before(save, CaptionWidth));
        creator.AddGroup("Creator footer divider", (cancel.X, cancel.Y - Padding, save.Right - cancel.X, 1)).AsDivider();
        creator.Part<Button>("CreatorCancelButton").AsIconButton(cancel, "undo", "Cancel your changes");
        creator.AddLabel("Creator cancel caption", "Cancel", cancelCaption, TextRole.Heading);
        creator.Part<Button>("SaveMasterButton").AsMainButton(save, "apply", "Save your manager");
        // Left empty here because the creator writes the hint at each refresh, depending on
        // whether a name is entered.
        glass.creatorSaveHint =
            creator.AddLabel("Creator save caption", "", saveCaption, TextRole.Heading, alignment: TextAlignment.MiddleRight);

        // The status takes the space left between the two captions, so a wider CaptionWidth
        // narrows it from both sides.
        var status = cancel with { X = cancelCaption.Right, Width = saveCaption.X - cancelCaption.Right };
        creator.Part<Label>("Creator status").Typeset(status, TextRole.Note, alignment: TextAlignment.MiddleCenter);
    }
}
