/*
 * Builds one card per craft room and keeps each card in step with what the game knows of that
 * room's rare recipe. Build creates the cards and stores their frames, names and progress labels
 * in arrays indexed by room, which Refresh then fills, so Build must run first. Refresh writes the
 * texts itself, then colours the frame directly or, when a glass layout is present, hands the room
 * to RefreshOrdersRecipesBook. The static name methods are shared with RecipesPageLook, which
 * finds the cards and buttons by them.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The book of the five rare recipes: how near each is to being discovered, and the way to its workshop.</summary>
internal sealed class RecipesPage(ShopHud hud) : PopupPage(hud)
{
    private const float UndiscoveredAlpha = 0.45f;

    private static readonly Color LearnedCard = Color.FromHex("2B4A49");

    private readonly Image[] bookFrames = new Image[Economy.RoomCount];
    private readonly Label[] bookNames = new Label[Economy.RoomCount];
    private readonly Label[] bookProgress = new Label[Economy.RoomCount];

    public static string CardName(int room) => $"Rare recipe card {room}";

    public static string ActionName(int room) => $"RecipeRoom{room}Button";

    public override void Build(UiBuilder ui, Node page)
    {
        // Each pass of foreach has its own room, which the button's action captures. A plain for
        // loop would share one variable, and every button would then open room RoomCount, one past
        // the last.
        foreach (var room in Enumerable.Range(0, Economy.RoomCount))
        {
            var card = ui.Frame(page, CardName(room), (0, room * 96, 584, 88), Palette.raised);
            bookFrames[room] = card.GetOrAddComponent<Image>();
            bookNames[room] = ui.Label(card, "Recipe name", "", (16, 14, 372, 30), 22, Palette.lilac, display: true);
            bookProgress[room] = ui.Label(card, "Recipe progress", "", (17, 50, 372, 24), 14, Palette.paper);
            ui.Button(
                card, ActionName(room), "VIEW WORKSHOP", (400, 22, 168, 45), Palette.panel, () => Hud.OpenWorkshop(room), titleSize: 13);
        }

        const string Note = "Claim customer orders to make discoveries. Recipes stay learned\n"
            + "through renovations. Select normal or rare crafting in each workshop.";
        ui.Label(page, "Discovery note", Note, (2, 493, 580, 48), 15, Palette.muted);
    }

    public override void Refresh()
    {
        SetHeading("RARE RECIPES", "Claim orders to discover recipes. No gems needed.");
        Hud.Experience?.ShowDiscoveries(Game);
        for (var room = 0; room < Economy.RoomCount; room++)
        {
            bookNames[room].Text = Game.RareRecipeName(room);
            bookProgress[room].Text = Game.RareDiscoveryProgress(room);
            if (Glass<OrdersRecipesGlassLayout>() is { } glass)
            {
                RefreshOrdersRecipesBook(glass, room);
            }
            else
            {
                bookFrames[room].Color = Game.IsRareRecipeUnlocked(room) ? LearnedCard : Palette.raised;
            }
        }
    }

    private void RefreshOrdersRecipesBook(OrdersRecipesGlassLayout glass, int room)
    {
        var available = Game.IsRoomAvailable(room);
        var learned = Game.IsRareRecipeUnlocked(room);
        // The first test that holds wins: a learned recipe in a room at another location reads
        // "Other location", and an available one that is selected reads "Crafting rare" even
        // though it is learned.
        var state =
            !available ? "Other location"
            : Game.IsRareRecipeSelected(room) ? "Crafting rare"
            : learned ? "Learned"
            : "Undiscovered";
        glass.recipeStates[room].Write(state, available && learned ? Palette.mint : Palette.muted);
        glass.recipeActions[room].Interactable = available;
        glass.recipeActionIcons[room].Color = available ? Palette.paper : Palette.muted;
        // White leaves the picture's own colours as they are, so only the alpha marks an
        // undiscovered recipe.
        glass.recipePictures[room].Color = Color.White.WithAlpha(learned ? 1 : UndiscoveredAlpha);
        bookFrames[room].Color = learned ? GlassColors.ActiveCard : GlassColors.Card;
        bookNames[room].Color = learned ? Palette.paper : Palette.lilac;
        bookProgress[room].Color = learned ? Palette.mint : Palette.muted;
    }
}
