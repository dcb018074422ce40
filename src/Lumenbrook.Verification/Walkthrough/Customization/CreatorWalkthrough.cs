/*
 * Walks the avatar creator through drafting, a blank name, discarding, a failed save and a
 * successful one, comparing the whole saved shop after each. Two snapshots steer it: one of the
 * shop as it was, which must hold until the save succeeds, and one that differs in the avatar
 * alone, which must hold afterwards. Coming from the shop floor, it first proves that the creator
 * cannot be opened there and then goes to the menu. The ending also depends on the origin: the
 * shop either stays closed or is resumed.
 */
namespace Lumenbrook.QA;

/// <summary>Designs a shop manager: a draft changes nothing until it is saved, and then changes nothing but the avatar.</summary>
internal sealed class CreatorWalkthrough : CheckFamily
{
    private const string Entry = "MainMenuMasterButton";
    /// <summary>
    /// The tab expected to be showing after a draft has been selected, where a fresh creator shows
    /// tab 0.
    /// </summary>
    private const int PetTab = 2;
    private const double MotionSeconds = 2;
    private const double MotionPollSeconds = 0.15;
    private const double IdleSeconds = 600;
    private const int SkinOptions = 6;
    private const int RobeOptions = 6;
    private const int HatOptions = 5;

    private PageDrivers Drivers => Family<PageDrivers>();

    private CreatorAudit Audit => Family<CreatorAudit>();

    private bool IsClosedToMenu => Hud is { IsCharacterCreatorOpen: false, IsMainMenuOpen: true };

    /// <summary>
    /// From the menu it starts and ends there, before the shop has opened; otherwise on the shop floor. The new avatar stays.
    /// </summary>
    public Routine VerifyMasterCustomization(bool fromMenu)
    {
        // Besides its own checks, this ends with a click that opens the main menu, which holds the
        // entry used below.
        if (!fromMenu)
        {
            yield return VerifyNoEntryFromShop();
        }

        var before = Snapshot(State);
        // Copied from the first snapshot and not shared with it, because the avatar is replaced
        // here while the other must keep the old one.
        var expected = Snapshot(before);
        // One object serves as the draft to enter and as the avatar expected after saving. Skin,
        // robe and hat step on from the saved choice and wrap round: skin 5 becomes (5 + 1) % 6 =
        // 0. They therefore always differ from what is saved, and a save that skips one of them is
        // noticed.
        var draft = expected.arcaneMaster = DraftOver(before.arcaneMaster);
        yield return Click(Entry);
        CheckFirstLook(before.arcaneMaster);
        yield return Drivers.SelectMasterDraft(draft, capture: fromMenu);
        RequireSameState(before, "Appearance, outfit, pet and name drafts leave the entire saved shop unchanged.");
        yield return VerifyBlankName(before, draft, capture: fromMenu);
        yield return VerifyMotion();
        yield return CaptureAndSettle(fromMenu ? "creator-closed-preview.png" : "creator-preview.png");
        yield return VerifyDiscarding(before);
        // Comes after the discards, so it selects the draft again, and it leaves the creator open
        // with that draft for the real save that follows.
        yield return VerifyFailedSave(before, draft, capture: fromMenu);

        yield return Click("SaveMasterButton");
        RequireSameState(
            expected,
            "Saving changes only the name, canonical Shop Manager title and six appearance options, with no currency charge.");
        Require(IsClosedToMenu, "Successful creator save returns to the main menu.");
        // A first visit ends on the menu with the shop still closed; a later one goes back into
        // the running shop.
        yield return fromMenu ? VerifyShopStaysClosed(expected) : VerifyResume(expected);
    }

    /// <summary>The option counts are this walkthrough's own, so a game that loses an option fails rather than being followed.</summary>
    private static ArcaneMasterState DraftOver(ArcaneMasterState saved) => new()
    {
        name = "Mira Ember",
        title = "Shop Manager",
        skin = (saved.skin + 1) % SkinOptions,
        hair = 7,
        robe = (saved.robe + 1) % RobeOptions,
        hat = (saved.hat + 1) % HatOptions,
        familiar = 1,
        hairstyle = 8,
    };

    private Routine VerifyNoEntryFromShop()
    {
        yield return ClosePopup();
        yield return SwitchRoom(ShopfrontRoom);
        var playing = Snapshot(State);
        Require(
            !HasActiveButton("MasterCustomizeButton") && !HasActiveButton("ArcaneMasterWorldButton"),
            "The shop has no in-game character editor shortcut or clickable floor avatar.");
        // Calls the screen directly, past the missing buttons, to prove that the creator itself
        // refuses while the shop is being played.
        Hud.OpenMaster();
        yield return Frame();
        Require(
            Hud is { IsCharacterCreatorOpen: false, IsPopupOpen: false, IsMainMenuOpen: false },
            "Calling the creator while playing cannot bypass its main-menu-only entry.");
        RequireSameState(playing, "Rejected in-game creator entry preserves the complete shop.");
        yield return Click("MainMenuButton");
    }

    private void CheckFirstLook(ArcaneMasterState saved)
    {
        Family<ModalChecks>().CheckCharacterCreatorScope();
        Audit.CheckPreferencesCreator(saved, 0);
        // Point filtering keeps the enlarged pixel art sharp, where a smoothing filter would blur
        // it.
        Require(Portrait() is { Filter: TextureFilter.Point }, "The full-screen creator displays its actual live pixel portrait texture.");
    }

    private Routine VerifyBlankName(SaveState before, ArcaneMasterState draft, bool capture)
    {
        // Three spaces and not an empty text, so the name has to be trimmed before it can count as
        // blank.
        Drivers.SetMasterName("   ");
        yield return RefreshAndSettle();
        Require(!FindButton("SaveMasterButton").IsInteractable, "The compact creator Save control rejects a blank normalized name.");
        Audit.CheckPreferencesCreator(draft, PetTab);
        if (capture)
        {
            yield return CaptureAndSettle("glass-creator-name-required.png");
        }

        // Puts the draft's name back, so the later steps start from a draft that can be saved.
        Drivers.SetMasterName(draft.name);
        yield return RefreshAndSettle();
        Require(
            FindButton("SaveMasterButton").IsInteractable,
            "Entering a valid name restores the compact Save action without leaving the creator.");
        RequireSameState(before, "Invalid-name editing never changes saved identity or progression.");
    }

    /// <summary>Both pictures are read afresh from their images at every sample, so a replaced texture is seen as well.</summary>
    private Routine VerifyMotion()
    {
        // The pixels of the first moment are the reference for every later sample.
        var (portraitBefore, patrolBefore) = (PortraitPixels(), LibraryPatrol());
        var (previewMoved, libraryMoved) = (false, false);
        // Measured on the real clock, because animation is awaited here and not simulated shop
        // time.
        var deadline = Host.Clock.Realtime + MotionSeconds;
        // Ends as soon as one sample differs from the start in both pictures, and otherwise after
        // 2 seconds, which at 0.15 seconds a wait allows about 13 samples. Both flags are set anew
        // for each sample, so the checks below judge the last one.
        while (!(previewMoved && libraryMoved) && Host.Clock.Realtime < deadline)
        {
            yield return Wait.Seconds(MotionPollSeconds);
            yield return Frame();
            previewMoved = ChangedPixels(portraitBefore, PortraitPixels()) > 0;
            libraryMoved = ChangedPixels(patrolBefore, LibraryPatrol()) > 0;
        }

        Require(previewMoved, "The selected pet animates in the live creator preview while saved game state stays unchanged.");
        Require(libraryMoved, "Library NPCs continue moving while main-menu chrome is hidden behind the character creator.");
    }

    private Routine VerifyDiscarding(SaveState before)
    {
        yield return Click("CreatorBackButton");
        Require(IsClosedToMenu, "Back closes the creator and returns to the main menu.");
        RequireSameState(before, "Back discards every unsaved creator draft.");

        // The creator is opened again for each way out, since every one of them closes it.
        yield return ClickInTurn(Entry, "CreatorCancelButton");
        Require(IsClosedToMenu, "The creator's explicit Cancel action returns to the main menu.");
        RequireSameState(before, "Cancel preserves all saved identity and progress.");

        yield return Click(Entry);
        yield return Back();
        Require(IsClosedToMenu, "Escape/back dismisses the creator to its main-menu origin.");
        RequireSameState(before, "Escape cannot apply a creator draft.");
    }

    private Routine VerifyFailedSave(SaveState before, ArcaneMasterState draft, bool capture)
    {
        yield return Click(Entry);
        yield return Drivers.SelectMasterDraft(draft, capture: false);
        Family<ModalChecks>().CheckCharacterCreatorScope();
        // Must hold before the next click, which makes a save fail on purpose.
        Require(App.IsVerification, "Save failure injection is restricted to the isolated verification branch.");
        yield return Click("SaveMasterButton", failSave: true);
        // The failure flag must have been used up, which shows that a save was really attempted
        // and that the next one will go through.
        Require(
            !App.FailNextVerificationSave && Hud.IsCharacterCreatorOpen && HasActiveButton("SaveMasterButton"),
            "A failed creator save consumes one isolated failure and keeps the full-screen draft open.");
        RequireSameState(before, "Failed creator persistence rolls back every saved cosmetic field and leaves the economy untouched.");
        // The screen must still hold the draft although the saved state was rolled back, so the
        // player can retry without entering it again.
        Audit.CheckPreferencesCreator(draft, PetTab);
        if (capture)
        {
            yield return CaptureAndSettle("glass-creator-save-retry.png");
        }
    }

    private Routine VerifyShopStaysClosed(SaveState expected)
    {
        Require(
            Hud.IsMainMenuOpen && !Game.IsShopOpen,
            "Free avatar design before the opening tour keeps the shop closed and menu visible.");
        // Ten minutes pass both ways, as live time here and as offline time below. Neither may
        // move a timer while the shop is closed, and the comparison afterwards covers both.
        Game.Tick(IdleSeconds);
        Require(
            Game.AdvanceOffline(IdleSeconds).simulatedSeconds == 0,
            "Time spent customizing a new avatar does not start offline production.");
        RequireSameState(expected, "The customized closed shop still has exactly its starting jobs, wallets and timers.");
        yield return CaptureAndSettle("mainmenu-custom-master.png");
    }

    private Routine VerifyResume(SaveState expected)
    {
        yield return Click("MainMenuPlayButton");
        Require(
            Hud is { IsMainMenuOpen: false, IsCharacterCreatorOpen: false },
            "Returning from the menu resumes the established shop after editing its manager.");
        RequireSameState(expected, "Resuming after a manager edit preserves all production, progression and inventories.");
    }

    /// <summary>
    /// Looked up at each call and null while the image has no texture; the pixel reader below turns
    /// that into an exception.
    /// </summary>
    private Texture? Portrait() => FindRawImage("Shop manager live preview").Texture;

    private Color32[] PortraitPixels() =>
        Portrait()?.Pixels.ToArray() ?? throw new InvalidOperationException("The creator's live preview shows no picture.");

    /// <summary>
    /// Reads just the patrol pixels that the menu audit picks out, so the motion check does not
    /// depend on the rest of the picture.
    /// </summary>
    private Color32[] LibraryPatrol() =>
        Hud.MenuView?.LibraryImage.Texture is { } library
            ? MainMenuAudit.GlassMenuPatrolPixels(library)
            : throw new InvalidOperationException("The main menu shows no library behind the creator.");
}
