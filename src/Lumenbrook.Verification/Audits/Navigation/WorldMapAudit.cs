/*
 * Compares what the open world map shows with the game's own state, rules and market definitions.
 * CheckNavigationMap is the main pass: it first settles which market the destination heading
 * names, then judges the merchandise, travel and badge texts for that market index.
 * CheckNavigationTravelConfirmation looks at the dialog that lies over the map, and
 * VerifyNavigationMapLibrary is a routine that samples the menu's background picture over time.
 * None of the three opens anything, so the caller must have the map, or the map and its
 * confirmation, on screen first.
 */
using static Lumenbrook.QA.NavigationAudit;

namespace Lumenbrook.QA;

/// <summary>That the open world map tells the truth about the five markets, and that its travel confirmation stands over it.</summary>
internal sealed class WorldMapAudit : CheckFamily
{
    /// <summary>
    /// A graphic at or below this alpha counts as hidden even though it is still enabled, so 0.005
    /// passes and 0.05 fails.
    /// </summary>
    private const float InvisibleAlpha = 0.01f;
    /// <summary>
    /// The longest wait for movement, measured on the host's realtime clock. The loop looks at the
    /// deadline only between samples, so the last sample can land a little after it.
    /// </summary>
    private const double LibrarySeconds = 2;
    /// <summary>
    /// At this spacing two seconds leave room for roughly 13 samples, and fewer once the extra
    /// frame after each wait is counted.
    /// </summary>
    private const double SecondsBetweenSamples = 0.15;

    /// <summary>
    /// The first and last of the five market buttons stand for the whole set. The names must match
    /// the authored buttons, because each is looked up by name.
    /// </summary>
    private static readonly string[] CoveredControls =
        ["MapBackButton", "MapTravelButton", "MapAchievementClaimButton", "Location0Button", "Location4Button"];

    private NavigationAudit Navigation => Family<NavigationAudit>();

    /// <summary>
    /// The root is read again at each use, and a missing map stops the audit here with a clear
    /// message instead of a null reference in a later check.
    /// </summary>
    private Node Map => Hud.WorldMapRoot ?? throw new InvalidOperationException("The screen has no world map.");

    public void CheckNavigationMap()
    {
        var layout = Navigation.NavigationGlass();
        CheckPresentation(layout);
        // The heading on screen decides which market the following checks use, so they hold when
        // the player is looking at a market other than the active one.
        var selected = CheckMarkets(layout);
        // The text is gathered once and handed to two checks, so both judge the same reading of
        // the map.
        var readable = CommerceReadableText(Map);
        CheckDestination(selected, readable);
        CheckTravel(layout, selected);
        CheckBadge(layout, selected, readable);
        Require(!Hud.IsRoomPickerOpen && !Navigation.ShowsOtherMenuControls, "The map does not retain another menu's controls.");
        // The map can be open with or without the main menu. Only with the menu open is there a
        // title screen behind the glass that could show through.
        if (Hud.IsMainMenuOpen)
        {
            CheckMenuBehind(Hud.MenuView);
        }
    }

    /// <summary>
    /// Expects the confirmation to be raised already for the selected destination, since the price
    /// it compares is read from the map's own cost label beneath.
    /// </summary>
    public void CheckNavigationTravelConfirmation()
    {
        var overlay = FindConfirmationOverlay();
        Require(overlay != null, "Travel keeps the original explicit confirmation overlay.");
        Navigation.CheckNavigationShield(overlay, "Travel confirmation");
        var body = PreferencesDescendant(overlay, "Confirmation body").Get<Label>();

        // Every text contains an empty one, so a price label that shows no amount proves nothing.
        var price = Navigation.NavigationGlass().travelCost.Text.Replace(" gold", "");
        // A cost label of "500 gold" is cut to "500", and the body must contain that number. The
        // word "free" is enough by itself, because a return to an owned shop has no amount to
        // compare.
        Require(
            CommerceTextVisible(body)
                && (CommerceContains(body.Text, "free") || (!string.IsNullOrWhiteSpace(price) && CommerceContains(body.Text, price))),
            "The travel confirmation visibly states its free return or actual unlock price.");
        // A control counts as blocked when a pointer at the centre of its screen rectangle lands
        // on the overlay instead of on the button.
        foreach (var name in CoveredControls)
        {
            Require(
                PointerReaches(overlay, GlassAuthoredButton(name).Node.ScreenRect.Center),
                $"Travel confirmation blocks the underlying {name} action.");
        }

        PanelAudit.CheckKeyboardScope(overlay, "Confirmation keyboard navigation remains inside its own decision controls.");
    }

    /// <summary>Nothing here refreshes the menu: it has to keep its library moving by itself.</summary>
    public Routine VerifyNavigationMapLibrary()
    {
        // Taken before the first wait, so that the comparison at the end covers the whole time the
        // routine was running.
        var before = Snapshot(State);
        // The same texture object is read throughout, so the movement has to be drawn into it.
        var library = Hud.MenuView?.LibraryImage.Texture ?? throw new InvalidOperationException("The menu shows no library.");
        // Each later sample is compared with this first one and not with its predecessor, so slow
        // movement adds up until it shows.
        var start = MainMenuAudit.GlassMenuPatrolPixels(library);
        var deadline = Host.Clock.Realtime + LibrarySeconds;
        var moved = false;
        // One changed pixel ends the loop, so a moving library finishes early and only a still one
        // uses up the full time.
        while (!moved && Host.Clock.Realtime < deadline)
        {
            yield return Wait.Seconds(SecondsBetweenSamples);
            yield return Frame();
            moved = ChangedPixels(start, MainMenuAudit.GlassMenuPatrolPixels(library)) > 0;
        }

        Require(moved, "The library NPC continues its real walking animation while title controls are hidden behind the map.");
        RequireSameState(before, "The live map background never starts the closed shop or advances its tutorial.");
    }

    private void CheckPresentation(NavigationGlassLayout layout)
    {
        Require(layout.mapBackdrop is { ActiveInHierarchy: true }, "The glass map retains its full-screen pointer shield.");
        Navigation.CheckNavigationShield(Map, "World map");
        Navigation.CheckNavigationControls(Map, backdrop: null);
        PanelAudit.CheckPreferencesText(Map, GlassSafeArea);
        PanelAudit.CheckPreferencesSurface(PreferencesDescendant(Map, "Realm map"), "realm map");
        PanelAudit.CheckPreferencesSurface(PreferencesDescendant(Map, "Selected destination"), "selected destination");
    }

    /// <summary>Returns the market that the destination's heading names.</summary>
    private int CheckMarkets(NavigationGlassLayout layout)
    {
        // The lengths are settled before the loop because CheckMarket indexes all three arrays by
        // market number. A null layout fails the same pattern.
        Require(
            layout is { locationNames.Length: LocationCount, locationStates.Length: LocationCount, locationIcons.Length: LocationCount },
            "All five real markets have distinct external names, states and icon bindings.");
        // A missing label leaves the heading null. That matches no named market, so the search
        // below yields -1 and the check after it fails.
        var heading = PreferencesDescendant(Map, "Destination name").Get<Label>()?.Text;
        for (var market = 0; market < LocationCount; market++)
        {
            CheckMarket(layout, market);
        }

        // Searches the definitions by exact name and returns the index that the later checks use
        // for sales, prices and unlock rules. If two markets shared a name, the later one would
        // win.
        var selected = Array.FindLastIndex(Economy.LocationDefinitions, market => market.name == heading);
        Require(selected >= 0, "The selected destination heading identifies one of the five real markets.");
        return selected;
    }

    private void CheckMarket(NavigationGlassLayout layout, int market)
    {
        var (name, state) = (layout.locationNames[market], layout.locationStates[market]);
        Require(
            NavigationOutsideText(name, Map) && name.Text == Economy.LocationDefinitions[market].name,
            $"Market {market} retains its visible name outside its compact icon button.");
        Require(NavigationOutsideText(state, Map), $"Market {market} displays its progression state outside its icon.");
        Require(layout.locationIcons[market] is { Sprite: not null }, $"Market {market} has real destination artwork.");
        // The first case that holds wins, so the order matters: the active market must read
        // "current" even when it also counts as unlocked. With market 2 active and market 1
        // unlocked, market 2 expects "current" and market 1 "open".
        var expected =
            market == State.activeLocation ? "current"
            : Game.IsLocationUnlocked(market) ? "open"
            : Game.CanUnlockLocation(market) ? "ready"
            : "locked";
        Require(
            CommerceContains(state.Text, expected), $"Market {market} visibly distinguishes its current, owned, ready or locked status.");
    }

    private void CheckDestination(int selected, string readable)
    {
        // Goes from the rooms featured in this market to the recipes made in them. The product
        // name is asked for together with the market, so the same recipe is checked under the name
        // it has there.
        foreach (var recipe in Economy.FeaturedRooms(selected).SelectMany(Economy.RecipesInRoom))
        {
            var name = Game.ProductName(recipe, selected);
            Require(CommerceContains(readable, name), $"The map visibly previews local merchandise: {name}.");
        }

        // The count goes through the HUD's number formatter, so the expected text follows whatever
        // format that formatter gives.
        Require(
            CommerceContains(readable, $"{ShopHud.Number(State.locationSales[selected])} local goods sold"),
            "The map exposes the selected market's real sales count outside its icon controls.");
        // A closed shop takes precedence: the map then has to mention the opening tour, and the
        // market's own requirements are compared only once the shop is open. An unlocked market in
        // an open shop needs neither text.
        if (!Game.IsShopOpen)
        {
            Require(CommerceContains(readable, "opening tour"), "Closed shops see the opening-tour requirement.");
        }
        else if (!Game.IsLocationUnlocked(selected))
        {
            Require(
                CommerceContains(readable, Game.LocationRequirements(selected)),
                "Locked destinations display their actual progression requirements.");
        }
    }

    private void CheckTravel(NavigationGlassLayout layout, int selected)
    {
        var (active, unlocked) = (selected == State.activeLocation, Game.IsLocationUnlocked(selected));
        Require(
            NavigationOutsideText(layout.travelAction, Map) && NavigationOutsideText(layout.travelCost, Map),
            "Travel keeps its action and price readable beside the small icon.");
        // Being the active shop outranks being unlocked, so an active market expects "Current
        // shop" and never "Travel". The wording must match exactly, unlike the cost label, which
        // only has to contain its text.
        Require(
            layout.travelAction.Text == (active ? "Current shop" : unlocked ? "Travel" : "Unlock & travel"),
            "The visible travel action clearly distinguishes the current shop, an owned shop and a new unlock.");
        // A locked market must show its unlock cost and an owned one elsewhere must say "free".
        // The active shop has no journey to price, so its cost text is left unchecked.
        if (!unlocked)
        {
            Require(
                CommerceContains(layout.travelCost.Text, ShopHud.Number(Economy.LocationDefinitions[selected].unlockCost)),
                "The visible destination price exactly matches the amount charged by its existing unlock transaction.");
        }
        else if (!active)
        {
            Require(CommerceContains(layout.travelCost.Text, "free"), "A previously owned shop visibly states that return travel is free.");
        }

        // Ownership picks the rule that the button must agree with: travel for an unlocked market,
        // unlocking for a locked one. The equality works both ways, so an enabled button with a
        // closed gate fails just as a disabled one with an open gate does.
        Require(
            FindButton("MapTravelButton").IsInteractable
                == (unlocked ? Game.CanTravelToLocation(selected) : Game.CanUnlockLocation(selected)),
            "The compact travel icon preserves the real unlock and travel gates.");
    }

    private void CheckBadge(NavigationGlassLayout layout, int selected, string readable)
    {
        // These two answers sort the badge into three states: collected, ready to claim, or still
        // to be earned. Each state expects its own wording below, while the name and reward must
        // show in all three.
        var (claimed, claimable) = (Game.LocationAchievementClaimed(selected), Game.CanClaimLocationAchievement(selected));
        Require(
            NavigationOutsideText(layout.achievementState, Map) && NavigationOutsideText(layout.achievementReward, Map),
            "The regional badge has a visible status and reward beside its icon.");
        Require(
            FindButton("MapAchievementClaimButton").IsInteractable == claimable,
            "The badge icon is claimable only when its actual regional achievement is ready.");
        Require(
            CommerceContains(readable, Game.LocationAchievementName(selected)),
            "The regional badge name remains visible outside the icon action.");
        if (claimed)
        {
            Require(StateSays("earned") || StateSays("claimed"), "A collected regional badge visibly stays collected.");
        }

        // A reward of 5 has to appear as "+5 gems", whether or not it has been collected.
        Require(
            CommerceContains(layout.achievementReward.Text, $"+{Game.LocationAchievementReward(selected)} gems"),
            "The regional badge displays its exact gem reward outside its icon control.");
        if (claimable)
        {
            Require(StateSays("claim"), "An earned uncollected badge clearly offers Claim.");
        }
        else if (!claimed)
        {
            // What an unearned badge must say depends on the shop: progress once it is open, the
            // tour while it is closed.
            Require(
                StateSays(Game.IsShopOpen ? "progress" : "tour"),
                "An unearned badge clearly displays progress or the required opening tour.");
        }

        bool StateSays(string word) => CommerceContains(layout.achievementState.Text, word);
    }

    /// <summary>A menu that is open but has no view fails here rather than passing unseen.</summary>
    private void CheckMenuBehind(MainMenuView? menu)
    {
        Require(
            menu is { LibraryImage: { IsActiveAndEnabled: true, Texture: not null } },
            "Opening the title map keeps the live library artwork active.");
        // Inactive graphics are walked too, and the library picture is left out because it is the
        // one graphic that must stay visible. A graphic passes when it is either switched off or
        // faded to almost nothing.
        foreach (var graphic in menu.Root.All<Graphic>(includeInactive: true).Where(graphic => graphic != menu.LibraryImage))
        {
            Require(
                !graphic.IsActiveAndEnabled || graphic.Color.A <= InvisibleAlpha,
                $"{graphic.Name} does not show stale title controls behind the translucent map.");
        }
    }
}
