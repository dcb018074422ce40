/*
 * Draws one manager's card and runs its single button. Build creates the parts from the fixed
 * definition; Refresh shows the card only on its own roster page, sets the button, status colour
 * and timer bar, then writes the texts through ShowPlain or RefreshGlassManagers. Hiring, spell
 * and cooldown are read from State through Record at each use, so a click or refresh acts on the
 * current values.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Presentation;
using static System.FormattableString;
using static Lumenbrook.UI.ShopText;

namespace Lumenbrook.UI;

/// <summary>One manager of the roster, with the one button that hires them and afterwards casts their spell.</summary>
internal sealed class ManagerCard(ShopHud hud, int manager) : ScreenPart(hud)
{
    /// <summary>The tiles of the character sheet, by portrait index.</summary>
    private static readonly int[] PortraitTiles = [112, 100, 85, 99, 111, 87, 84, 86, 98, 110];

    private readonly ManagerDefinition definition = Economy.ManagerDefinitions[manager];
    private Node root = null!;
    private Label role = null!;
    private Label passive = null!;
    private Label spell = null!;
    private Label badge = null!;
    private Label status = null!;
    private Label action = null!;
    private Button button = null!;
    private Node timerTrack = null!;
    private Node timer = null!;

    private DepartmentStyle Department => DepartmentStyle.Of(definition);

    private ManagerState Record => State.managers[manager];

    private string Home => ShopRooms.Tabs[PixelWorkshop.ManagerRoom(manager)];

    private bool IsFree => definition.gemCost == 0;

    /// <summary>
    /// A manager who is not hired is never ready, even with both timers at zero.
    /// </summary>
    private bool IsReady => Record is { hired: true, activeRemaining: <= 0, cooldownRemaining: <= 0 };

    /// <summary>
    /// The running spell is tested first, so its time is shown while both timers are above zero.
    /// </summary>
    private string SpellState =>
        Record.activeRemaining > 0 ? CommerceText.Active(Record.activeRemaining)
        : Record.cooldownRemaining > 0 ? CommerceText.ReadyIn(Record.cooldownRemaining)
        : "Ready to cast";

    /// <summary>
    /// A missing wallet matters only where there is a price. Otherwise the shortfall is shown, and
    /// a null shortfall means that the manager can be paid for.
    /// </summary>
    private string HireState =>
        !IsFree && App.LacksWallet() ? CommerceText.NoWallet : Game.Shortfall(definition.gemCost) ?? "Ready to hire";

    /// <summary>The bar drains while the spell runs and fills while it recharges.</summary>
    private double Charge =>
        Record.activeRemaining > 0 ? Record.activeRemaining / definition.duration
        : Record.hired ? 1 - (Record.cooldownRemaining / definition.cooldown)
        : 0;

    public void Build(UiBuilder ui, Node page)
    {
        var color = Department.Color(Palette);
        // The remainder gives the slot on the page, at 190 height plus 10 of space. With three
        // cards a page, manager 4 would take slot 1, at 66 + 200 = 266.
        root = ui.Frame(page, "Manager card " + manager, (0, 66 + (manager % ManagersPage.CardsPerPage * 200), 584, 190), Palette.raised);
        ui.Box(root, "Department accent", (0, 0, 5, 190), color);
        BuildPortrait(ui);
        ui.Label(root, "Manager name", definition.name.ToUpperInvariant(), (116, 10, 452, 32), 25, Palette.paper, display: true);
        role = ui.Label(root, "Manager role", $"{definition.title} · {Department.Name}", (116, 44, 452, 20), 13, color);
        passive = ui.Label(root, "Permanent bonus", "", (116, 70, 452, 22), 15, Palette.paper);
        spell = ui.Label(root, "Active boost", "", (116, 96, 452, 22), 15, Palette.paper);
        badge = ui.Label(root, "Manager access", "", (16, 106, 84, 22), 12, color, display: true, TextAlignment.MiddleCenter);
        status = ui.Label(root, "Manager status", "", (116, 134, 240, 40), 13, Palette.muted);
        // The caption is left empty here; ShowPlain fills it, while the glass layout uses icons
        // and a hint.
        button = ui.Button(
            root, $"Manager{manager}Button", "", (378, 132, 190, 42), IsFree ? Palette.mint : Palette.lilac, HireOrCast, out action, 14);
        timerTrack = ui.Box(root, "Spell timer track", (5, 186, 577, 3), Palette.panel);
        // Starts with no width; Refresh sets the fill against the track.
        timer = ui.Box(root, "Spell timer", (5, 186, 0, 3), color);
    }

    public override void Refresh()
    {
        // Whole-number division gives the card's page: with three a page, managers 3 to 5 would be
        // on page 1.
        root.SetActive(Hud.ManagerPage == manager / ManagersPage.CardsPerPage);
        // Cards on other pages are not updated, so turning the page needs a Refresh before the new
        // cards show current values.
        if (!root.ActiveSelf)
        {
            return;
        }

        button.Interactable = Record.hired ? Game.CanActivateManager(manager) : Game.CanHireManager(manager);
        status.Color = IsReady ? Palette.mint : Palette.muted;
        // With 5 of 20 seconds of a spell left the bar is at 0.25; with 30 of 120 seconds of
        // cooldown left it is at 0.75. It is full when ready and empty before hiring.
        timer.Fill(timerTrack, Charge);
        if (Glass<CommerceGlassLayout>() is { } glass)
        {
            RefreshGlassManagers(glass);
        }
        else
        {
            ShowPlain();
        }
    }

    private void BuildPortrait(UiBuilder ui)
    {
        ui.Box(root, "Portrait backing", (16, 16, 84, 84), Palette.panel);
        // The remainder wraps a large index round the ten tiles, so 12 uses entry 2, tile 85. If
        // Cut returns null, only the backing is shown.
        if (CharacterSheet.Cut(PortraitTiles[definition.portraitIndex % PortraitTiles.Length], definition.name + " portrait") is { } sprite)
        {
            var portrait = ui.Box(root, "Manager portrait", (18, 18, 80, 80), Color.White).GetOrAddComponent<Image>();
            (portrait.Sprite, portrait.PreserveAspect) = (sprite, true);
        }
    }

    /// <summary>
    /// The choice is made at the click, so the same handler hires first and casts afterwards.
    /// </summary>
    private void HireOrCast() => App.Act(Record.hired ? ShopAction.Boost : ShopAction.Hire, manager);

    private void ShowPlain()
    {
        badge.Text = Access($"{definition.gemCost} gems");
        role.Text = $"{definition.title} · Home: {Home}";
        passive.Text = Bonus(Department.Work);
        spell.Text = Invariant($"Spell · {definition.boostMultiplier:0.#}× speed for {definition.duration:0}s");
        status.Text = (Record.hired ? SpellState : "Permanent recruit") + "\n"
            + (Record.activeRemaining > 0
                ? "Cooldown · " + FormatDuration(Record.cooldownRemaining)
                : Invariant($"{definition.cooldown:0}s cooldown"));
        // The order matters: hiring is tested first and a running spell before the cooldown, so
        // the last case is a hired manager with both timers run out.
        action.Text = Record switch
        {
            { hired: false } => IsFree ? "Hire free" : $"Unlock {definition.gemCost} gems",
            { activeRemaining: > 0 } => "Active",
            { cooldownRemaining: > 0 } => "Recharging",
            _ => Invariant($"Cast {definition.boostMultiplier:0.#}×"),
        };
    }

    private void RefreshGlassManagers(CommerceGlassLayout glass)
    {
        // A price is shown only for a paid manager not yet hired; it decides the badge's
        // alignment, the cost icon and the button's wallet condition.
        var priced = !IsFree && !Record.hired;
        // Only the number is given, because the cost icon is shown with it.
        badge.Text = Access($"{definition.gemCost}");
        badge.Alignment = priced ? TextAlignment.MiddleRight : TextAlignment.MiddleCenter;
        role.Text = $"{definition.title} · {Home}";
        passive.Text = Bonus(Department.ShortWork);
        spell.Text =
            Invariant(
                $"{definition.boostMultiplier:0.#}× speed · {definition.duration:0}s · {FormatDuration(definition.cooldown)} cooldown");
        // Until the shop is open the tour message replaces both the spell and the hire state.
        status.Text = !Game.IsShopOpen ? CommerceText.TourRequired : Record.hired ? SpellState : HireState;
        button.SetHint(Record.hired ? $"Cast {definition.name}'s spell" : "Hire " + definition.name);
        button.LightWhenAvailable(Record.hired ? Palette.mint : Palette.gold, priced && App.LacksWallet());
        // If the layout holds fewer icons than there are managers, the lookup gives null and the
        // update is skipped.
        glass.managerActionIcons.ElementAtOrDefault(manager)?.SetIcon(IsReady ? "zap" : Record.hired ? "clock" : "user");
        glass.managerCostIcons.ElementAtOrDefault(manager)?.SetActive(priced);
    }

    /// <summary>
    /// Free is tested before hired, so a free manager keeps "FREE" after hiring.
    /// </summary>
    private string Access(string price) => IsFree ? "FREE" : Record.hired ? "HIRED" : price;

    /// <summary>
    /// The bonus is stored as a fraction: 0.05 is shown as "+5%".
    /// </summary>
    private string Bonus(string work) => Invariant($"+{definition.passiveBonus * 100:0}% {work} · always");
}
