/*
 * Compares the open recipe book with the discoveries recorded in the game, one rare recipe for
 * each craft room. CheckGlassRecipeMenu runs the shared drawer checks, confirms the layout has an
 * entry per room, and then checks the text and the artwork of each card. The room number is the
 * common key: it selects the button, labels, icon, progress bar and game rule alike.
 */
namespace Lumenbrook.QA;

/// <summary>Holds the open recipe book against what the shop has discovered.</summary>
internal sealed class RecipeAudit : CheckFamily
{
    /// <summary>
    /// Indexed by craft room number, so the order must follow the rooms.
    /// </summary>
    private static readonly string[] FamilyWords = ["Potion", "Scroll", "Staff", "Charm", "Crystal"];

    private OrdersRecipesAudit Drawers => Family<OrdersRecipesAudit>();

    public void CheckGlassRecipeMenu()
    {
        var layout = Drawers.OrdersRecipesGlass();
        var page = PopupPage("Recipes");
        Drawers.CheckOrdersRecipesPanel(page, orders: false);
        // Arrays of different element types are gathered as plain arrays only to compare their
        // lengths, which must be right before the cards are indexed by room.
        Array[] slots = [layout.recipeActions, layout.recipeRoomNames, layout.recipeStates, layout.recipeActionIcons];
        Require(slots.All(slot => slot.Length == CraftRoomCount), "The rare-recipe book preserves all five workshop discoveries.");
        for (var room = 0; room < CraftRoomCount; room++)
        {
            CheckCard(layout, page, room);
            CheckArtwork(room);
        }

        // Searches the whole drawer, and falls back to the page when no popup is open.
        Require(
            CommerceContains(CommerceReadableText(Hud.ActivePopup ?? page), "No gems"),
            "Rare discovery remains explicitly earned through orders without a gem price.");
    }

    private void CheckCard(OrdersRecipesGlassLayout layout, Node page, int room)
    {
        var (action, roomName, state) = (layout.recipeActions[room], layout.recipeRoomNames[room], layout.recipeStates[room]);
        var card = action.Node.Parent;
        Require(
            card is { ActiveInHierarchy: true },
            $"The recipe book shows discovery {room} even when its workshop belongs to another location.");
        PanelAudit.CheckPreferencesSurface(card, $"rare recipe card {room}");
        var text = CommerceReadableText(card);
        Require(
            CommerceContains(text, Game.RareRecipeName(room)) && CommerceContains(text, Game.RareDiscoveryProgress(room)),
            $"Rare recipe {room} keeps its actual discovery name and earned-order requirement visible.");
        Require(LabelSays(roomName, page, FamilyWords[room]), "Each rare recipe identifies its workshop beside the icon action.");
        // The button follows the room's availability alone. An undiscovered recipe in an available
        // room therefore still has an enabled button, and a learned one in another location does
        // not.
        Require(
            LabelReads(state, page, StateWord(room)) && action.IsInteractable == Game.IsRoomAvailable(room),
            $"Rare recipe {room} distinguishes discoveries, active crafting and regional availability without spending currency.");
    }

    private void CheckArtwork(int room)
    {
        var artwork = Hud.Experience;
        Require(
            artwork != null && Drawers.ShowsFamilyArtwork(artwork.recipeIcons[room], room),
            "The recipe book uses the actual workshop's item-family artwork.");
        // A learned recipe is treated as 1 of 1, so its bar must be full whatever the order count
        // says. Otherwise 3 completed orders towards a target of 10 must fill three tenths.
        var (count, target) = Game.IsRareRecipeUnlocked(room) ? (1, 1) : (State.completedOrders, Game.RareDiscoveryTarget(room));
        Require(
            PanelAudit.BarShows(artwork.recipeProgressTracks[room], artwork.recipeProgressFills[room], count, target),
            "Rare discovery progress reflects collected customer orders and fills when learned.");
    }

    /// <summary>
    /// The first case that holds wins. Availability is asked first, so a recipe already learned
    /// reads "Other location" while its room is not available.
    /// </summary>
    private string StateWord(int room) =>
        !Game.IsRoomAvailable(room) ? "Other location"
        : Game.IsRareRecipeSelected(room) ? "Crafting rare"
        : Game.IsRareRecipeUnlocked(room) ? "Learned"
        : "Undiscovered";
}
