/*
 * Builds a two-column grid of theme buttons once, then repaints it on each refresh. A click just
 * hands the theme's id to the callback given to the constructor, and the caller keeps the choice.
 * The choices and swatches are indexed by theme id while a button's place comes from its position
 * in GridOrder, so the two numbers must not be mixed. Refresh compares each theme with the draft
 * and the game, then passes the result on in plain or glass form.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The decorate page's tab of room themes.</summary>
internal sealed class ThemeChoices
{
    /// <summary>The themes in the order in which a player comes by them.</summary>
    public static readonly int[] GridOrder = [0, Economy.ApothecaryTheme, Economy.LibraryTheme, Economy.PalaceTheme];

    private const string Guidance =
        "Earn Cozy Apothecary in the opening tour and Moonlit Library\nthrough orders. Crystal Palace is an optional gem bundle.";

    /// <summary>
    /// Indexed by theme id, not by grid cell, so each id in GridOrder needs a colour here.
    /// </summary>
    private static readonly Color[] ThemeSwatches =
        [Color.FromHex("665176"), Color.FromHex("7772AD"), Color.FromHex("6B956B"), Color.FromHex("77CEDB")];

    private readonly ShopUiPalette palette;
    private readonly CosmeticChoice[] roomThemeChoices = new CosmeticChoice[Economy.ThemeCount];

    public ThemeChoices(UiBuilder ui, Node panel, ShopUiPalette palette, Action<int> choose)
    {
        this.palette = palette;
        foreach (var (cell, theme) in GridOrder.Index())
        {
            // Cell 3 lands at x 300, y 81, since 3 % 2 = 1 and 3 / 2 = 1.
            Area area = (cell % 2 * 300, cell / 2 * 81, 284, 71);
            var button = ui.Button(panel, $"RoomTheme{theme}Button", "", area, palette.raised, () => choose(theme), out var caption, 15);
            ui.Box(button.Node, "Theme swatch", (0, 0, 5, 71), ThemeSwatches[theme]);
            roomThemeChoices[theme] = new CosmeticChoice(Economy.ThemeNames[theme], CosmeticWording.ThemeSource(theme), button, caption);
        }

        ui.Label(panel, "Room theme guidance", Guidance, (2, 164, 580, 37), 13, palette.muted);
    }

    public void Refresh(Economy game, RoomDraft draft, DecorGuildGlassLayout? glass)
    {
        foreach (var (theme, choice) in roomThemeChoices.Index())
        {
            var (owned, previewing) = (game.OwnsTheme(theme), theme == draft.Theme);
            if (glass == null)
            {
                choice.ShowPlain(owned, previewing, previewing ? ThemeSwatches[theme] : palette.raised);
            }
            else
            {
                var slots = (glass.themeCards[theme], glass.themeIcons[theme], glass.themeNames[theme], glass.themeStates[theme]);
                // Equipped follows the room's saved theme and previewing follows the draft, so the
                // two can mark different cards.
                choice.DecorSelectionVisual(game, slots, owned, equipped: theme == game.GetRoomTheme(draft.Room), previewing);
            }
        }
    }
}
