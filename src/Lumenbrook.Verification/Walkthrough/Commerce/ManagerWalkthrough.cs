/*
 * Checks hiring and casting for the whole roster against expected states that are built before
 * each click. The free managers come first: they are hired, cast from the room and left
 * recharging. The premium pass then fetches gems, recasts the free managers, and hires and casts
 * the others, so that all ten spells run at once and can be timed together. The two public
 * routines must run in that order, because the second relies on the hires of the first. Both
 * compare the whole saved state, so a stray change in any field fails as well.
 */
namespace Lumenbrook.QA;

/// <summary>Hires all ten managers and casts their spells, from the roster and from the floor.</summary>
internal sealed class ManagerWalkthrough : CheckFamily
{
    private const int FreeManagers = 2;
    /// <summary>
    /// Together with the 59 seconds expected to be left, this fits a cooldown of 90 seconds that
    /// runs from the cast, alongside the boost: 90 - 31 = 59.
    /// </summary>
    private const double PastFreeSpell = 31;
    private const double FreeCooldownLeft = 59;
    /// <summary>
    /// An index into the bundle amounts and part of the button's name, not a number of gems.
    /// </summary>
    private const int LargestGemBundle = 2;

    private static ManagerDefinition[] Definitions => Economy.ManagerDefinitions;

    /// <summary>Expects a shop without gems. It leaves the free managers hired and recharging.</summary>
    public Routine VerifyFreeManagers()
    {
        Require(
            State.managers.Length == ManagerCount && Definitions.Length == ManagerCount,
            "The manager roster contains ten persistent definitions and state records.");
        yield return OpenRoster(page: 1);
        Require(
            !FindButton("Manager2Button").IsInteractable && !Game.CanHireManager(2),
            "Premium managers require gems even when the shop has abundant gold.");
        yield return CaptureAndSettle("managers-premium-locked.png");
        yield return GoToPage(0);
        yield return CaptureAndSettle("managers-free.png");
        for (var manager = 0; manager < FreeManagers; manager++)
        {
            Require(Definitions[manager].gemCost == 0, $"Manager {manager} is one of the two free hires.");
            yield return HireManager(manager);
        }

        yield return ClosePopup();
        yield return CastFromTheFloor();
        yield return VerifyFreeSpellsExpire();
    }

    /// <summary>Follows <see cref="VerifyFreeManagers"/>. It leaves every manager hired and every spell over.</summary>
    public Routine VerifyPremiumManagers()
    {
        yield return OpenRoster(page: 1);
        // The price of all premium managers is fetched at once, so the hires below need no second
        // trip. The roster stands on page 1 beforehand, which is what the check of the return link
        // compares with.
        yield return FetchGems(Definitions.Skip(FreeManagers).Sum(definition => definition.gemCost));
        Require(
            Hud.ManagerPage == 1 && HasActiveButton("Manager2Button"), "The manager-to-boutique links return to the same roster page.");
        // This must come before the premium hires. It may tick the clock to end the free
        // cooldowns, and a tick between the premium casts would make the ten timers start at
        // different moments.
        yield return RecastFreeManagers();
        for (var manager = FreeManagers; manager < ManagerCount; manager++)
        {
            yield return RecruitPremiumManager(manager);
        }

        Require(Game.CountManagers() == ManagerCount, "All ten managers are hired through their actual visible roster controls.");
        yield return CaptureAndSettle("managers-active.png");
        yield return ClosePopup();
        foreach (var room in Enumerable.Range(0, VisualRoomCount).Where(V017ExpectedRoomAvailable))
        {
            yield return VisitResidents(room, $"manager-room-{room}-all-active.png");
        }

        CheckEverySpellExpires();
        yield return RefreshAndSettle();
        yield return CaptureAndSettle("manager-room-expired.png");
        yield return ClosePopup();
        yield return Family<RosterPages>().VerifyCommerceGlassRechargePages();
    }

    private Routine GoToPage(int page) => Family<PageDrivers>().GoToManagerPage(page);

    private void AuditRoster() => Family<CommerceAudit>().CheckCommerceGlass(managersPage: true);

    /// <summary>
    /// Compares the game's speed with one worked out separately by the economy checks, within the
    /// tolerance of Near.
    /// </summary>
    private bool HasExpectedSpeed(int department) =>
        Near(Game.ManagerSpeed(department), Family<EconomyChecks>().ExpectedManagerSpeed(department));

    private Routine OpenRoster(int page)
    {
        yield return OpenPanel("BottomManagersButton");
        yield return GoToPage(page);
    }

    private Routine HireManager(int manager)
    {
        // The snapshot is taken before the click and then edited by hand, so it holds the two
        // changes that a hire may make: the gems spent and the hired flag.
        var (definition, expected, rules) = (Definitions[manager], Snapshot(State), Family<EconomyChecks>());
        var department = definition.department;
        expected.gems -= definition.gemCost;
        expected.managers[manager].hired = true;
        // Both values must be read before the click, because they are the baseline for the ratio
        // checked after it.
        var (rate, speed) = (rules.DepartmentRate(department), Game.ManagerSpeed(department));
        yield return Click($"Manager{manager}Button");
        RequireSameState(expected, $"Hiring {definition.name} spends exactly its gem cost and changes only its persistent ownership.");
        // The production rate must grow by the same factor as the manager speed. If the speed goes
        // from 1 to 1.25, a rate of 10 must become 12.5.
        Require(
            HasExpectedSpeed(department) && Near(rules.DepartmentRate(department), rate * Game.ManagerSpeed(department) / speed),
            $"{definition.name} adds its advertised passive department speed.");

        // A fresh snapshot, since the hire has already changed the state. The second attempt calls
        // the game directly, so the refusal is proved in the rules and not just in the button.
        var beforeRepeat = Snapshot(State);
        Require(!Game.CanHireManager(manager) && !Game.HireManager(manager), "An already hired manager cannot be purchased twice.");
        RequireSameState(beforeRepeat, "A repeated manager purchase cannot debit gems or alter any progress.");
        AuditRoster();
    }

    private Routine ActivateManager(int manager)
    {
        // The tuple is evaluated before the click, so the expected state is the one before the
        // cast plus the two timers.
        var (definition, expected) = (Definitions[manager], AfterCasting(manager));
        yield return Click($"Manager{manager}Button");
        RequireSameState(expected, $"Activating {definition.name} starts its exact timers without spending additional currency.");
        Require(HasExpectedSpeed(definition.department), $"The strongest active spell is applied once for {definition.name}'s department.");
        Require(
            !FindButton($"Manager{manager}Button").IsInteractable && !Game.CanActivateManager(manager),
            $"{definition.name} cannot stack its spell during cooldown.");
        AuditRoster();
    }

    /// <summary>
    /// Both timers are set to their full length at once, so the cooldown counts from the cast and
    /// not from the end of the boost. Nothing else is edited, which makes any charge for casting
    /// fail the comparison.
    /// </summary>
    private SaveState AfterCasting(int manager)
    {
        var expected = Snapshot(State);
        expected.managers[manager].activeRemaining = Definitions[manager].duration;
        expected.managers[manager].cooldownRemaining = Definitions[manager].cooldown;
        return expected;
    }

    private Routine VisitResidents(int room, string picture)
    {
        yield return SwitchRoom(room);
        Family<FloorChecks>().CheckWorldManagers();
        yield return CaptureAndSettle(picture);
    }

    private Routine CastFromTheFloor()
    {
        yield return VisitResidents(PotionLab, "manager-room-idle.png");
        for (var manager = 0; manager < FreeManagers; manager++)
        {
            // Taken anew for each manager, so the second expected state already includes the
            // timers started by the first cast.
            var (control, expected) = ($"ManagerWorld{manager}Button", AfterCasting(manager));
            yield return Click(control);
            RequireSameState(
                expected,
                $"Casting {Definitions[manager].name} from the room starts only its advertised timers without spending currency.");
            // The button is looked up again after the click, and the room must still be in view:
            // casting from the floor may not open a popup.
            Require(
                Hud is { IsPopupOpen: false, ActiveRoom: PotionLab } && !FindButton(control).IsInteractable,
                "An in-room manager cast keeps the worker and effect visible and prevents repeated activation.");
        }

        yield return CaptureAndSettle("manager-room-boost.png");
    }

    private Routine VerifyFreeSpellsExpire()
    {
        yield return OpenRoster(page: 0);
        Require(Game.CountManagers() == FreeManagers && State.gems == 0, "Both free managers can be hired and activated without any gems.");
        AuditRoster();
        yield return CaptureAndSettle("managers-free-active.png");
        // Ticked directly without a refresh, because the checks that follow read the saved records
        // and not the screen.
        Game.Tick(PastFreeSpell);
        foreach (var (manager, record) in State.managers.Take(FreeManagers).Index())
        {
            Require(
                record.activeRemaining == 0 && Near(record.cooldownRemaining, FreeCooldownLeft),
                $"Free manager {manager} spell expires while its cooldown remains.");
        }

        yield return ClosePopup();
    }

    /// <summary>Goes from the roster to the boutique and back, taking no more previews than the largest bundle's size calls for.</summary>
    internal Routine FetchGems(int wanted)
    {
        yield return ClickInTurn("ManagerGemsButton", "BoutiqueTab0Button");
        var largest = Economy.PreviewGemBundleAmounts[LargestGemBundle];
        // Division rounded up, with nothing needed when the wallet already suffices. Wanting 250
        // with 30 in hand and bundles of 100 gives (220 + 99) / 100 = 3 previews, and a shortfall
        // of 0 gives 0.
        var previews = (Math.Max(0, wanted - State.gems) + largest - 1) / largest;
        // The wallet decides when to stop, and the count is the limit. The check that every click
        // adds gems tells a dead button from a bundle that is too small.
        for (var preview = 0; State.gems < wanted; preview++)
        {
            Require(
                preview < previews,
                $"The roster's price is reached within {previews} previews of the largest gem bundle, as its size promises.");
            var gems = State.gems;
            yield return Click($"GemBundle{LargestGemBundle}Button");
            Require(State.gems > gems, "The largest gem preview brings the wallet nearer to the price of the roster.");
        }

        yield return Click("BoutiqueManagersButton");
    }

    private Routine RecastFreeManagers()
    {
        yield return GoToPage(0);
        // Waits for the longer of the free cooldowns, so one tick makes both managers ready. With
        // nothing left to wait for, the clock is not touched.
        if (State.managers.Take(FreeManagers).Max(manager => manager.cooldownRemaining) is > 0 and var cooldown)
        {
            Game.Tick(cooldown);
        }

        for (var manager = 0; manager < FreeManagers; manager++)
        {
            yield return ActivateManager(manager);
        }
    }

    private Routine RecruitPremiumManager(int manager)
    {
        // Turns the roster index into a page and a place on it, both from 0. With two managers to
        // a page, manager 5 is at place 1 of page 2.
        var (page, place) = Math.DivRem(manager, ManagersPerPage);
        yield return GoToPage(page);
        Require(Definitions[manager].gemCost > 0, $"Manager {manager} is a gem-priced optional hire.");
        yield return HireManager(manager);
        yield return ActivateManager(manager);
        // The picture is taken once the last place on the page is filled, so it shows the whole
        // page hired and cast.
        if (place == ManagersPerPage - 1)
        {
            yield return CaptureAndSettle(page == 1 ? "managers-premium.png" : $"glass-managers-active-page-{page + 1}.png");
        }
    }

    // No time passed between the ten casts, so every timer started at the same moment.
    private void CheckEverySpellExpires()
    {
        // One second past the longest boost. The appended 1 keeps the maximum defined even for an
        // empty list.
        var elapsed = Definitions.Select(definition => definition.duration + 1).Append(1).Max();
        Game.Tick(elapsed);
        foreach (var (manager, record) in State.managers.Index())
        {
            // Cooldowns shorter than the elapsed time stop at 0. After 61 seconds, a cooldown of
            // 90 must show 29 and one of 45 must show 0.
            Require(
                record.activeRemaining == 0 && Near(record.cooldownRemaining, Math.Max(0, Definitions[manager].cooldown - elapsed)),
                $"Manager {manager} respects its individual active duration and cooldown.");
        }

        // The expired boosts must leave the passive bonuses of the hires behind, so the expected
        // speed is worked out again for each department.
        foreach (var department in Enum.GetValues<Department>().Cast<int>())
        {
            Require(
                HasExpectedSpeed(department),
                $"Department {department} retains its additive passive bonuses after every active spell expires.");
        }
    }
}
