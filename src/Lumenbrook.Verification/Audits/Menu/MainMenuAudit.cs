/*
 * Checks the main menu in a running verification session: glass panels and texts first, then the
 * title, the action buttons and the library picture behind them. VerifyGlassMainMenu drives the
 * order and ends the still checks with a screenshot. On a fresh visit it also samples a fixed
 * block of the library's pixels over time, to show that the picture moves while the saved state
 * does not. CheckLibrary hands its texture to that last step, which then requires the same texture
 * object to stay in use.
 */
using System.Diagnostics.CodeAnalysis;

namespace Lumenbrook.QA;

/// <summary>The glass main menu: its panels, texts and actions, and the library that lives behind them.</summary>
internal sealed class MainMenuAudit : CheckFamily
{
    private const string PlayButton = "MainMenuPlayButton";
    /// <summary>
    /// Least width and height of an action button, measured on its node's size and not on its
    /// screen rectangle.
    /// </summary>
    private const float SmallestAction = 56;
    private const float LeastLibraryShare = 0.55f;
    /// <summary>
    /// With the wait below, the patrol is watched for three samples at most, just under two seconds
    /// of waiting in total.
    /// </summary>
    private const int PatrolSamples = 3;
    private const double SecondsBetweenSamples = 0.65;
    /// <summary>
    /// Number of differing pixels in the sampled block that counts as movement.
    /// </summary>
    private const int LeastPatrolChange = 8;

    private static readonly string[] Actions =
    [
        PlayButton, "MainMenuNewShopButton", "MainMenuMasterButton", "MainMenuWorldMapButton", "MainMenuManagersButton",
        "MainMenuBoutiqueButton", "MainMenuHelpButton", "MainMenuSaveSettingsButton", "MainMenuSettingsButton",
        "MainMenuSoundShortcutButton",
    ];

    /// <summary>The block of the library's picture in which the librarian walks, row by row from the top.</summary>
    public static Color32[] GlassMenuPatrolPixels(Texture library)
    {
        const int Left = 170;
        const int Top = 264;
        const int Columns = 48;
        const int Rows = 46;
        // Fixed size of 48 × 46 = 2208 pixels, so two blocks can be compared entry by entry.
        var block = new Color32[Columns * Rows];
        for (var row = 0; row < Rows; row++)
        {
            // Texture rows are counted from the bottom, while Top is measured from the top edge.
            // In a 720 × 420 picture, row 0 is texture row 420 - 1 - 264 = 155, and its copy
            // starts at 155 × 720 + 170 = 111770. The picture must be at least 310 high, or the
            // start turns negative, and 218 wide, or the slice runs on into the next row.
            library.Pixels.Slice(((library.Height - 1 - Top - row) * library.Width) + Left, Columns).CopyTo(block.AsSpan(row * Columns));
        }

        return block;
    }

    /// <param name="fresh">On the first visit after the launch, the library's animation is watched as well.</param>
    public Routine VerifyGlassMainMenu(bool fresh)
    {
        // Comes first because the later steps use MenuView without a null test and expect no popup
        // in front of the buttons.
        Require(
            App is { IsVerification: true, CurrentScene: ShopSceneKind.MainMenu } && Hud is { IsMainMenuOpen: true, IsPopupOpen: false },
            "Glass main-menu checks use the unobstructed, isolated verification session.");
        var menu = Hud.MenuView!;
        CheckPanelsAndTexts(menu);
        CheckGlassMenuTitle(menu);
        // Shared by all CheckAction calls in this pass, so that a button can be compared with
        // those before it.
        var bounds = new List<Rect>();
        Array.ForEach(Actions, name => CheckAction(name, bounds));
        var library = CheckLibrary(menu);
        yield return CaptureAndSettle(fresh ? "glass-mainmenu.png" : "glass-mainmenu-resume.png");
        // The motion check needs real waiting time, so a return to the menu skips it.
        if (fresh)
        {
            yield return VerifyLibraryMoves(menu, library);
        }
    }

    /// <summary>From the bottom-left corner to the top-right one, as the menu's own layout places them.</summary>
    private static Rect GlassMenuScreenRect(Node node)
    {
        var (bottomLeft, topRight) = (node.ToScreen(node.Rect.Min), node.ToScreen(node.Rect.Max));
        return new Rect(bottomLeft, topRight - bottomLeft);
    }

    private void CheckPanelsAndTexts(MainMenuView menu)
    {
        var glass = menu.Node.Get<MainMenuGlassLayout>();
        Require(
            glass is { configured: true, actionCard: not null, navigationDock: not null },
            "The running main menu includes its configured glass action card and compact navigation dock.");
        Require(
            glass.versionLabel is { IsActiveAndEnabled: true } && glass.versionLabel.Text.Contains(AppIdentity.Version),
            "The visible main-menu build label identifies the actual running version.");
        // The preview wording is required only of builds whose identifier has the preview suffix;
        // other builds are not tested for its absence.
        if (AppIdentity.Identifier.EndsWith(".preview", StringComparison.Ordinal))
        {
            Require(glass.versionLabel.Text.Contains("Preview"), "The separate Android Preview app identifies itself on its main menu.");
        }

        CheckGlassMenuSurface(glass.actionCard, "welcome card");
        CheckGlassMenuSurface(glass.navigationDock, "navigation dock");
        CheckGlassMenuText(menu.greeting, minimumSize: 16, "welcome greeting");
        CheckGlassMenuText(menu.progress, minimumSize: 16, "shop summary");
        CheckGlassMenuText(menu.playLabel, minimumSize: 18, "primary action");
        CheckGlassMenuText(glass.versionLabel, minimumSize: 12, "build version");
    }

    private void CheckGlassMenuSurface(Node panel, string description) => Require(
        panel.Get<Image>() is { IsActiveAndEnabled: true, Sprite: not null, Sliced: true, Color.A: > 0.4f }
            && PanelAudit.IsTranslucentGlass(panel),
        $"The main-menu {description} uses readable translucent glass with its highlight and shadow.");

    /// <summary>
    /// NotNull lets callers go on using the label after this returns, as the title check does. It
    /// rests on Require not returning when the condition is false.
    /// </summary>
    private void CheckGlassMenuText([NotNull] Label? label, int minimumSize, string description)
    {
        Require(
            label is { IsActiveAndEnabled: true }
                && PanelAudit.HasReadableType(label, minimumSize)
                && !string.IsNullOrWhiteSpace(label.Text),
            $"The {description} uses readable authored type without automatic shrinking.");
        // A label that may overflow vertically is not clipped by its box, so the height test
        // applies to the other modes.
        Require(
            label.VerticalOverflow == VerticalOverflow.Overflow || PanelAudit.FitsHeight(label),
            $"The {description} fits its text region without clipping.");
    }

    private void CheckGlassMenuTitle(MainMenuView menu)
    {
        // Inactive labels are searched too, so a hidden title is found and then fails the active
        // test in the next call.
        var title = menu.Node.All<Label>(includeInactive: true).Find(label => label.Name == "Menu title");
        CheckGlassMenuText(title, minimumSize: 40, "complete game title");
        // Carriage returns are removed and each line trimmed before matching. Empty lines are
        // kept, so a blank line between the two words makes three entries and fails.
        Require(
            title.Text.Replace("\r", "").Trim().Split('\n', StringSplitOptions.TrimEntries) is ["LUMEN", "BROOK"],
            "The main-menu title retains both LUMEN and BROOK on their intended lines.");
        // The line count comes from the laid-out text, so it catches a word that wraps, which the
        // text comparison above cannot see. One unit of slack allows for rounding in the measured
        // size.
        Require(
            title.PreferredHeight <= title.Node.Size.Y + 1 && title.PreferredWidth <= title.Node.Size.X + 1 && title.Layout.LineCount == 2,
            "Both game-title lines fit their width and height and are present in the rendered text mesh.");
    }

    private void CheckAction(string name, List<Rect> earlierActions)
    {
        var button = FindButton(name);
        Require(
            button is { IsInteractable: true, Node.Size: { X: >= SmallestAction, Y: >= SmallestAction } },
            name + " retains a generous authored target behind its compact artwork.");
        var screen = GlassMenuScreenRect(button.Node);
        Require(GlassMenuInside(screen, Host.Screen.SafeArea), name + " fits within the current screen safe area.");
        // Comparing with earlier buttons is enough to cover each pair once: ten actions make 45
        // comparisons. The button's own rectangle is added afterwards, or it would be found to
        // overlap itself.
        earlierActions.ForEach(earlier => Require(!screen.Overlaps(earlier), name + " does not overlap another main-menu action."));
        earlierActions.Add(screen);
        Require(
            PointerPresses(button, screen.Center),
            name + " is frontmost at its tap target, without a decorative layer intercepting it.");
        // The play button is exempt because it carries a visible label, which CheckPanelsAndTexts
        // requires to be readable.
        if (name != PlayButton)
        {
            var icon = button.Node.All<Image>().Exists(ControlAudit.IsIcon);
            // Captions that are disabled, blank or nearly transparent do not count as visible.
            var caption = button.Node.All<Label>()
                .Exists(label => label is { Enabled: true, Color.A: > FaintAlpha } && !string.IsNullOrWhiteSpace(label.Text));
            Require(icon && !caption, name + " uses a recognizable icon without a duplicate visible text label.");
        }
    }

    private Texture CheckLibrary(MainMenuView menu)
    {
        var image = menu.LibraryImage;
        Require(image is { IsActiveAndEnabled: true, Color.A: > 0.9f }, "The library artwork remains visible behind the glass menu.");
        Require(
            menu is { generatedLibrary: true, animateLibrary: true, previewRoom: Scriptorium }
                and { previewTimeScale: > 0, previewFramesPerSecond: >= 4 },
            "The menu keeps the animated scroll-room library rather than a static replacement image.");
        // The size matters beyond looks: the patrol block is cut out at fixed pixel positions that
        // suit this picture.
        Require(
            image.Texture is { Width: 720, Height: 420, Filter: TextureFilter.Point },
            "The live library retains its original pixel-rendered texture and crisp sampling.");
        var bounds = GlassMenuScreenRect(image.Node);
        // Areas are compared, not sides: a 1000 × 500 screen needs a picture of at least 275,000
        // square pixels.
        Require(
            bounds.Width * bounds.Height >= LeastLibraryShare * (Host.Screen.Width * Host.Screen.Height),
            "The animated library still occupies the majority of the menu screen.");
        return image.Texture;
    }

    private Routine VerifyLibraryMoves(MainMenuView menu, Texture library)
    {
        // Taken before the first wait, so that any change of state during the watching shows up in
        // the comparison at the end.
        var before = Snapshot(State);
        var start = GlassMenuPatrolPixels(library);
        var changed = 0;
        // Stops as soon as enough pixels differ, so a moving picture seldom needs all the samples.
        for (var sample = 0; sample < PatrolSamples && changed < LeastPatrolChange; sample++)
        {
            yield return Wait.Seconds(SecondsBetweenSamples);
            yield return Frame();
            // Brings the view up to date before its texture is compared and its pixels are read.
            menu.RefreshView();
            Require(
                menu.LibraryImage.Texture == library,
                "Library animation updates its existing texture without replacing the authored artwork binding.");
            // Each sample is compared with the starting block, not the previous sample, and the
            // largest difference is kept.
            changed = Math.Max(changed, ChangedPixels(start, GlassMenuPatrolPixels(library)));
        }

        Require(
            changed >= LeastPatrolChange,
            "The visible library librarian changes position or walking pose across actual rendered menu frames.");
        Require(!Game.IsShopOpen && State.tutorialStep == 0, "Animated menu NPCs do not start the shop before its tutorial.");
        RequireSameState(before, "Library animation leaves every gold, production, order and tutorial field unchanged.");
        yield return CaptureAndSettle("glass-mainmenu-moving-npcs.png");
    }
}
