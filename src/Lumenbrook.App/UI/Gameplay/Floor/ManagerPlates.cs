/*
 * Gives each manager an unseen button over the figure and a nameplate with the state of the spell.
 * BuildRoomManagers creates the controls and must run before Refresh, which shows or hides them by
 * room and shop state and rewrites the visible plates. A tap goes through Cast to the app, and a
 * cast that succeeds asks the floor for an early repaint.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Presentation;

namespace Lumenbrook.UI;

/// <summary>The hired managers on the floor: a tap casts the spell, and a plate tells when it can be cast again.</summary>
internal sealed class ManagerPlates(ShopHud hud) : ScreenPart(hud)
{
    private static readonly Color PlateColor = new(0.11f, 0.08f, 0.18f, 0.9f);

    private readonly Button[] roomManagerButtons = new Button[Economy.ManagerCount];
    private readonly Node[] roomManagerTags = new Node[Economy.ManagerCount];
    private readonly Label[] roomManagerLabels = new Label[Economy.ManagerCount];

    // A plate's countdown moves on once a second, but the plate is written every frame.
    private readonly KeyedText<(int Manager, Spell Spell, long Seconds)>[] plateLines =
        [.. Enumerable.Range(0, Economy.ManagerCount).Select(_ => new KeyedText<(int Manager, Spell Spell, long Seconds)>(PlateLine))];

    /// <summary>What a manager's plate tells of the spell.</summary>
    private enum Spell
    {
        Active,
        Ready,
        CoolingDown,
    }

    public static string ButtonName(int manager) => $"ManagerWorld{manager}Button";

    public static string PlateName(int manager) => $"Manager nameplate {manager}";

    public void BuildRoomManagers(UiBuilder ui)
    {
        // The foreach variable is new on each pass, so each click handler keeps its own manager. A
        // plain for variable would be shared, and each button would cast for ManagerCount.
        foreach (var manager in Enumerable.Range(0, Economy.ManagerCount))
        {
            var figure = FloorArea.Default.Map(PixelWorkshop.ManagerRegion(manager));
            var plate = FloorArea.Default.Map(PixelWorkshop.ManagerLabelRegion(manager));
            roomManagerButtons[manager] = ui.Button(Hud.Root, ButtonName(manager), "", figure, Color.Clear, () => Cast(manager));
            roomManagerTags[manager] = ui.Box(Hud.Root, PlateName(manager), plate, PlateColor);
            // The label is a child of its tag, so it keeps the plate's size but starts at 0, 0
            // instead of at the plate's place on the screen.
            roomManagerLabels[manager] = ui.Label(
                roomManagerTags[manager], "Manager name and spell", "", plate with { X = 0, Y = 0 }, 12, Palette.paper,
                display: true, TextAlignment.MiddleCenter);
        }
    }

    public override void Refresh()
    {
        for (var manager = 0; manager < Economy.ManagerCount; manager++)
        {
            var visible = IsVisible(manager);
            // The game is asked only about visible managers, so a hidden button is never left
            // interactable.
            var canCast = visible && Game.CanActivateManager(manager);
            roomManagerButtons[manager].SetActive(visible);
            roomManagerButtons[manager].Interactable = canCast;
            roomManagerTags[manager].SetActive(visible);
            if (visible)
            {
                ShowSpell(manager, canCast);
            }
        }
    }

    private bool IsVisible(int manager) =>
        Game.IsShopOpen
        && State.managers[manager].hired
        && PixelWorkshop.ManagerRoom(manager) == Hud.ActiveRoom
        && !Hud.IsRoomTransitioning
        && Game.IsVisualRoomOpen(Hud.ActiveRoom);

    /// <summary>
    /// Built from the key alone, so whatever the line depends on must be part of that tuple. Active
    /// and cooling spells read alike, and only the colour set in ShowSpell tells them apart.
    /// </summary>
    private static string PlateLine((int Manager, Spell Spell, long Seconds) plate) =>
        $"{Economy.ManagerDefinitions[plate.Manager].name.ToUpperInvariant()}  {(plate.Spell == Spell.Ready ? "CAST" : ShopText.FormatWholeSeconds(plate.Seconds))}";

    private void ShowSpell(int manager, bool canCast)
    {
        var timers = State.managers[manager];
        // A running spell comes first, even if the game would allow a cast. A ready spell uses 0
        // seconds, so its key stays the same for as long as it waits.
        var (spell, seconds, color) =
            timers.activeRemaining > 0 ? (Spell.Active, ShopText.WholeSeconds(timers.activeRemaining), Palette.gold)
            : canCast ? (Spell.Ready, 0, Palette.mint)
            : (Spell.CoolingDown, ShopText.WholeSeconds(timers.cooldownRemaining), Palette.muted);
        roomManagerLabels[manager].Write(plateLines[manager].Of((manager, spell, seconds)), color);
    }

    private void Cast(int manager)
    {
        if (App.Act(ShopAction.Boost, manager))
        {
            Hud.Floor.RequestRedraw();
        }
    }
}
