/*
 * Lays out the panel of the chosen market, from the heading down to the travel card. Texts and the
 * travel button that the builder made are found by name, restyled and partly moved onto new cards;
 * pictures and further labels are added. Author leaves references to the parts in the shared
 * NavigationGlassLayout, with goods numbered shelf by shelf. Positions are fixed, so a taller
 * section means moving those under it.
 */
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The chosen market from top to bottom: its name, its goods, its trade, what it asks for, and the way there.</summary>
internal static class DestinationLook
{
    /// <summary>
    /// The panel is 512 wide, so this leaves 48 units for its two side margins.
    /// </summary>
    private const float Width = 464;
    private const int Shelves = 4;
    private const int GoodsOnShelf = 4;
    private const float ShelfHeight = 84;
    private const float PictureSize = 32;

    public static void Author(Node panel, NavigationGlassLayout glass)
    {
        AuthorHeading(panel, glass);
        AuthorMerchandise(panel, glass);
        // The fixed cards follow closely: sales end at 596 and requirements start at 604, these
        // end at 732 and the travel card runs from 744 to 824 in a panel 848 high.
        AddFact(panel, "Destination sales", "income", (Padding, 532, Width, 64), Kit.Palette.mint);
        glass.requirementsIcon = AddFact(panel, "Destination requirements", "lock", (Padding, 604, Width, 128), Kit.Palette.paper);
        AuthorTravel(panel.AddCard("Travel card", (Padding, 744, Width, 80)), panel.Part<Button>("MapTravelButton"), glass);
    }

    private static void AuthorHeading(Node panel, NavigationGlassLayout glass)
    {
        var picture = Square(Padding, Padding, 96);
        // The text takes what the picture of 96 and a gap of 12 leave of the width, which is 356.
        var text = Beside(picture, Width - picture.Width - 12);
        glass.destinationPicture = panel.AddIcon("Destination picture", "market-0", picture);
        panel.Part<Label>("Destination name").Typeset(text with { Height = 44 }, TextRole.Title with { Size = 32 }, Kit.Palette.gold);
        // Starting 48 below the name and 48 high, it brings the two texts to the 96 units of the
        // picture's height.
        panel.Part<Label>("Destination description")
            .Typeset(text.Offset(0, 48) with { Height = 48 }, TextRole.Body, Kit.Palette.muted, TextAlignment.UpperLeft);
    }

    private static void AuthorMerchandise(Node panel, NavigationGlassLayout glass)
    {
        const float Top = 164;
        const float Inset = 8;
        // Half the width less the inset, 224 units, is the step from the left goods to the right
        // ones.
        const float Column = (Width / 2) - Inset;
        panel.Part<Label>("Local collection heading").Typeset((Padding, Top - 30, Width, 24), TextRole.Caption with { Bold = true });
        panel.Part<Label>("Local merchandise").Typeset((Padding, Top, Width, Shelves * ShelfHeight), TextRole.Body);
        (glass.productPictures, glass.productNames) = (new Image[Shelves * GoodsOnShelf], new Label[Shelves * GoodsOnShelf]);
        // The last shelf ends at 500 plus three gaps, and the sales card starts at 532, so there
        // is little room for higher shelves.
        for (var shelf = 0; shelf < Shelves; shelf++)
        {
            var card = panel.AddCard($"Shelf {shelf}", (Padding, Top + (shelf * (ShelfHeight + Gap)), Width, ShelfHeight));
            for (var good = 0; good < GoodsOnShelf; good++)
            {
                // Goods fill a shelf in two rows of two: good 3 gives row 1 and column 1, so its
                // picture stands at x 236 and y 44 and ends 8 units above the card's lower edge.
                var (row, column) = Math.DivRem(good, 2);
                var picture = Square(12 + (column * Column), Inset + (row * (PictureSize + 4)), PictureSize);
                // One index serves both arrays: good 3 on shelf 2 is place 11 of 16.
                var place = (shelf * GoodsOnShelf) + good;
                glass.productPictures[place] = card.AddIcon($"Product picture {place}", "product-0", picture);
                glass.productNames[place] =
                    card.AddLabel(
                        $"Product name {place}", "", Beside(picture, Column - PictureSize - 12), TextRole.Body with { Size = 15 });
            }
        }
    }

    /// <summary>Puts one of the builder's texts on a card behind an icon, and returns the icon.</summary>
    private static Image AddFact(Node panel, string name, string icon, Area area, Color color)
    {
        const float IconSize = 24;
        const float TextLeft = 56;
        var card = panel.AddCard(name + " card", area);
        // The builder's label is looked up under the panel by its name, then moved, so the area
        // given to Typeset counts from the card's corner.
        var label = panel.Part<Label>(name).MoveTo(card);
        label.Typeset((TextLeft, 0, area.Width - TextLeft - Gap, area.Height), TextRole.Body with { Size = 15 }, color).LineSpacing = 1.2f;
        // The icon is centred in height: 20 units from the top on a card of 64, 52 on one of 128.
        return card.AddIcon(name + " icon", icon, Square(CardPadding, (area.Height - IconSize) / 2, IconSize), color);
    }

    private static void AuthorTravel(Node card, Button button, NavigationGlassLayout glass)
    {
        var place = Square(Width - Gap - 64, Gap, 64);
        glass.travelHighlight = card.AddHighlight(Kit.Palette.gold);
        // The button moves to the card first, since its place is measured from the card's corner.
        button.Node.SetParent(card);
        glass.travelIcon = button.AsIconButton(place, "chevron-right", "Travel").WithReadyRim().Icon();
        // The negative offsets lead from the button back to the card's corner, so the reach covers
        // the whole card and not just the icon at its right end.
        button.AddReach((-place.X, -place.Y, Width, card.Size.Y));

        var caption = Before(place, place.X - 12 - CardPadding) with { Height = 36 };
        // The cost line starts where the action line ends; with 36 and 24 units the pair takes 60
        // in height.
        var below = caption with { Y = caption.Bottom, Height = 24 };
        glass.travelAction =
            card.AddLabel("Travel action", "", caption, TextRole.Heading with { Size = 22 }, alignment: TextAlignment.MiddleRight);
        glass.travelCost = card.AddLabel("Travel cost", "", below, TextRole.Body, alignment: TextAlignment.MiddleRight);
    }
}
