/*
 * Lays out the recipe page again as cards in a drawer, using the nodes RecipesPage.Build made and
 * looking them up by name, so those nodes must exist beforehand. Author places each card, then
 * AuthorDiscovery adds the picture, state and progress bar, and AuthorAction turns the workshop
 * button into an icon. Both record what they add in the glass layout, whose arrays RecipesPage
 * later reads by room number.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;
using static Lumenbrook.UI.ProductCardLook;

namespace Lumenbrook.UI;

/// <summary>The recipe book as a drawer of five cards, one for each craft room.</summary>
internal static class RecipesPageLook
{
    private const float CardHeight = 120;
    /// <summary>
    /// Each card is followed by a gap, and one more comes before the note: with five rooms the note
    /// starts at 5 × (120 + Gap) + Gap.
    /// </summary>
    private const float NoteTop = (Economy.RoomCount * (CardHeight + Gap)) + Gap;
    private const float NoteHeight = 44;
    private const float StateWidth = 112;

    public static void Author(Node root)
    {
        var page = root.Drawer(ShopHud.Page.Recipes, NoteTop + NoteHeight);
        var glass = root.Layout<OrdersRecipesGlassLayout>();
        for (var room = 0; room < Economy.RoomCount; room++)
        {
            var card = page.Part(RecipesPage.CardName(room)).At((0, room * (CardHeight + Gap), PageWidth, CardHeight)).AsCard();
            AuthorDiscovery(card, room, glass);
            AuthorAction(card, room, glass);
        }

        page.Part<Label>("Discovery note")
            .Typeset((0, NoteTop, PageWidth, NoteHeight), TextRole.Note, alignment: TextAlignment.MiddleCenter);
        glass.configured = true;
    }

    private static void AuthorDiscovery(Node card, int room, OrdersRecipesGlassLayout glass)
    {
        var artwork = card.Layout<ShopExperienceHud>();
        var (roomIcon, roomName) = card.AddRoomLine(room);
        artwork.recipeIcons[room] = roomIcon;
        artwork.productIcons[room] = roomIcon.Sprite;
        // Appending puts the entry at index room only if the array starts empty and Author takes
        // the rooms in order from 0. The artwork arrays above are written by index instead and
        // must already be long enough.
        glass.recipeRoomNames = [.. glass.recipeRoomNames, roomName];
        glass.recipePictures = [.. glass.recipePictures, card.AddProductPicture($"rare-{room}")];
        card.Part<Label>("Recipe name").Typeset(NameArea, TextRole.Figure);

        Area progress = (TextLeft, 70, TextWidth - StateWidth, 22);
        card.Part<Label>("Recipe progress").Typeset(progress, TextRole.Note);
        // Starts where the progress text ends, so the two share the line and together fill
        // TextWidth.
        var state = card.AddLabel("Recipe state", "", progress with { X = progress.Right, Width = StateWidth }, TextRole.Note);
        state.Alignment = TextAlignment.MiddleRight;
        glass.recipeStates = [.. glass.recipeStates, state];
        (artwork.recipeProgressTracks[room], artwork.recipeProgressFills[room]) =
            card.AddBar("Discovery", (TextLeft, 96, TextWidth, BarHeight), Kit.Palette.lilac);
    }

    private static void AuthorAction(Node card, int room, OrdersRecipesGlassLayout glass)
    {
        var area = ActionArea(card);
        var button = card.Part<Button>(RecipesPage.ActionName(room)).AsIconButton(area, "door", "View this recipe's workshop");
        card.AddActionCaption("Workshop", area, Kit.Palette.muted);
        glass.recipeActions = [.. glass.recipeActions, button];
        glass.recipeActionIcons = [.. glass.recipeActionIcons, button.Icon()];
    }
}
