/*
 * Clicks through the manager, order, boutique, decor and creator controls, and hands most of the
 * results to the audit families to judge. Each method but the name entry is a routine, so its
 * clicks happen only while a caller yields it, and each click is yielded before the screen is read
 * again. The paging loops compare the screen's current state with the wanted one and choose an
 * arrow from that. They are bounded, so an arrow that does nothing cannot keep a run going for
 * ever.
 */
namespace Lumenbrook.QA;

/// <summary>Turns the pages and tabs of a drawer through its own controls, and audits what they then show.</summary>
internal sealed class PageDrivers : CheckFamily
{
    /// <summary>
    /// Pages count from zero: ten managers at two a page fill pages 0 to 4.
    /// </summary>
    private const int LastManagerPage = 4;
    private const int OrderPageCount = 2;
    /// <summary>
    /// Decor 0 to 5 is sought with the previous arrow, and decor 6 and above with the next one.
    /// </summary>
    private const int DecorPerPage = 6;
    /// <summary>
    /// Well above the four clicks between the outermost manager pages, so a working arrow never
    /// meets this limit.
    /// </summary>
    private const int MostPageTurns = 10;

    public Routine GoToManagerPage(int page)
    {
        for (var turns = 0; Hud.ManagerPage != page && turns < MostPageTurns; turns++)
        {
            yield return Click(Hud.ManagerPage < page ? "ManagerNextButton" : "ManagerPreviousButton");
        }

        Require(Hud.ManagerPage == page, $"Manager page {page} is reached through its real pagination controls.");
        Require(
            FindButton("ManagerPreviousButton").IsInteractable == (page > 0)
                && FindButton("ManagerNextButton").IsInteractable == (page < LastManagerPage),
            "Manager pagination disables navigation beyond the first and last pages.");
        // Goes through all managers, not just the visible pair, so a card left active on a hidden
        // page fails too. Manager 7 gives 7 / 2 = 3 and may take input on page 3 alone.
        for (var manager = 0; manager < ManagerCount; manager++)
        {
            Require(
                HasActiveButton($"Manager{manager}Button") == (manager / ManagersPerPage == page),
                $"Only the two manager cards on the selected roster page receive UI input (manager {manager}).");
        }

        Family<CommerceAudit>().CheckCommerceGlass(managersPage: true);
    }

    public Routine GoToOrderPage(int page)
    {
        Require(page is >= 0 and < OrderPageCount, "Order navigation requests one of the two real pages.");
        // Brings the screen up to date with the state first, because no click follows when the
        // wanted page is already showing.
        yield return RefreshAndSettle();
        for (var turns = 0; Hud.OrderPage != page && turns < OrderPageCount; turns++)
        {
            yield return Click(Hud.OrderPage < page ? "OrderNextPageButton" : "OrderPreviousPageButton");
        }

        Require(Hud.OrderPage == page, $"The actual order arrow reaches page {page + 1}.");
        for (var slot = 0; slot < OrderSlotCount; slot++)
        {
            var claim = GlassAuthoredButton($"OrderClaim{slot}Button");
            // Slots 0 to 2 divide to page 0, and slots 3 and 4 to page 1.
            var onPage = slot / OrdersPerPage == page;
            // A claim button without a parent fails on both pages, since null equals neither true
            // nor false.
            Require(claim.Node.Parent?.ActiveInHierarchy == onPage, $"Order {slot + 1} is visible only on its own page.");
            // The moonlit layout offers the button only for an order that can be claimed; other
            // layouts show it for every order on the page.
            Require(
                HasActiveButton(claim.Name) == (onPage && (!UsesMoonlitGlassLayout || Game.CanClaimOrder(slot))),
                $"Order {slot + 1} exposes its claim action only when this layout permits it.");
        }

        Family<OrderAudit>().CheckGlassOrderMenu();
    }

    public Routine ReviewBoutiqueTab(int tab, string screenshot)
    {
        yield return Click($"BoutiqueTab{tab}Button");
        Family<CommerceAudit>().CheckCommerceGlass(managersPage: false);
        yield return CaptureAndSettle(screenshot);
    }

    public Routine SelectDecorDraft(int decor)
    {
        var choice = $"RoomDecor{decor}Button";
        // Tests for the button itself rather than a page number, so nothing is turned when the
        // choice is already showing.
        for (var turns = 0; !HasActiveButton(choice) && turns < MostPageTurns; turns++)
        {
            yield return Click(decor < DecorPerPage ? "DecorPreviousButton" : "DecorNextButton");
        }

        yield return Click(choice);
    }

    /// <summary>Fills in the open creator's three tabs, and leaves saving or cancelling to the caller.</summary>
    public Routine SelectMasterDraft(ArcaneMasterState master, bool capture)
    {
        yield return ClickInTurn(
            "CreatorTab0Button",
            $"MasterSkin{master.skin}Button",
            $"MasterHair{master.hair}Button",
            $"MasterHairStyle{master.hairstyle}Button");
        SetMasterName(master.name);
        Require(
            !HasActiveButton("MasterTitle0Button") && !HasActiveButton("MasterTitle1Button"),
            "The creator uses the single Shop Manager identity without obsolete title controls.");
        // The expected draft grows tab by tab. Robe, hat and familiar start from the live state,
        // because their tabs have not been clicked yet.
        var chosen = CloneStateValue(master);
        (chosen.robe, chosen.hat, chosen.familiar) = (State.arcaneMaster.robe, State.arcaneMaster.hat, State.arcaneMaster.familiar);
        yield return ReviewTab(chosen, 0, "creator-appearance.png");

        yield return ClickInTurn("CreatorTab1Button", $"MasterRobe{master.robe}Button", $"MasterHat{master.hat}Button");
        (chosen.robe, chosen.hat) = (master.robe, master.hat);
        yield return ReviewTab(chosen, 1, "creator-outfit.png");

        yield return ClickInTurn("CreatorTab2Button", $"MasterFamiliar{master.familiar}Button");
        // By now every choice has been clicked, so the requested master itself is what the creator
        // must show.
        yield return ReviewTab(master, 2, "creator-pet.png");

        Routine ReviewTab(ArcaneMasterState expected, int tab, string picture)
        {
            // The audit runs whether or not pictures are wanted; only the capture is optional.
            Family<CreatorAudit>().CheckPreferencesCreator(expected, tab);
            if (capture)
            {
                yield return CaptureAndSettle(picture);
            }
        }
    }

    /// <summary>Types a name into the open creator and ends the editing, as a player would. Of several name fields, the last is typed in.</summary>
    public void SetMasterName(string value)
    {
        var field = Stage.All<InputField>().FindLast(input => input.Name == "MasterNameInput");
        Require(field is { IsInteractable: true }, "The avatar name is editable through its real InputField.");
        field.Select();
        // Refreshes between selecting and typing, so that a refresh which drops the focus is
        // caught before any text is entered.
        Hud.Refresh();
        Require(
            field is { IsSelected: true, Navigable: true },
            "Refreshing the customization popup preserves keyboard focus on the name InputField.");
        field.Text = value;
        field.EndEditing();
    }
}
