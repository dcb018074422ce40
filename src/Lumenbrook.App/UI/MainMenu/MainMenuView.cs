/*
 * Connects the main menu's elements to the running shop. Initialize checks the references, clears
 * any earlier wiring, attaches the buttons to the ShopHud and does a first refresh. RefreshView
 * then writes the texts and drives the stars and the library picture, and does nothing without a
 * host, a game or an active view. DisposeView undoes the wiring and the two effects.
 * CreateDefaultLayout belongs to authoring and is refused during play.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The main menu. It holds its authored children directly, and at play only wires them and writes what they say.</summary>
public sealed class MainMenuView : Component
{
    public const int StarCount = 18;

    /// <summary>
    /// The fields marked null! are filled by MainMenuDefaultLayout. Initialize refuses to run while
    /// one of them is missing.
    /// </summary>
    public Node root = null!;
    public Button playButton = null!;
    public Button settingsButton = null!;
    public Button masterButton = null!;
    public Button worldMapButton = null!;
    public Button teamButton = null!;
    public Button boutiqueButton = null!;
    public Button helpButton = null!;
    /// <summary>
    /// The nullable elements are added by MainMenuLook, so a menu with only the default layout
    /// lacks them and must still work.
    /// </summary>
    public Button? newShopButton;
    public Button? saveSettingsButton;
    public Button? soundShortcutButton;
    public Image? soundShortcutIcon;
    public Label playLabel = null!;
    public Label greeting = null!;
    public Label progress = null!;
    public Label saveStatus = null!;
    public RawImage libraryImage = null!;
    /// <summary>
    /// Entries may be null, and the stars are not among the required bindings.
    /// </summary>
    public Image?[] stars = new Image?[StarCount];

    public string continueText = "CONTINUE YOUR SHOP  >";
    public string continueTourText = "CONTINUE YOUR TOUR  >";
    public string openingTourText = "TAKE THE OPENING TOUR  >";
    public string greetingPrefix = "Welcome, ";
    public string returningGreetingPrefix = "Welcome back, ";
    public string closedShopProgress = "Nothing produces or earns gold during the tour.\nFinish the guide, then open your shop.";
    public bool generatedLibrary = true;
    public bool animateLibrary = true;
    /// <summary>
    /// The preview settings are read again at each drawing, so a change shows at the next one.
    /// LibraryPreview clamps the room to the existing rooms and raises a craft level below 1 to 1.
    /// </summary>
    public int previewRoom = 1;
    public int previewTheme = 1;
    public int previewCraftLevel = 25;
    public int previewSpecialization = 2;
    public bool previewRareRecipe = true;
    public float previewFramesPerSecond = 8.333333f;
    public float previewTimeScale = 1;
    public bool animateStars = true;

    /// <summary>
    /// Built once, since the identifier and version do not change while the program runs.
    /// </summary>
    private static readonly string BuildLabel = MainMenuGlassLayout.BuildLabel(AppIdentity.Identifier, AppIdentity.Version);

    private readonly ButtonListeners listeners = new();
    private readonly AmountText goldText = new(ShopText.Number);

    // The greeting and the progress line are written every frame, but change only with the name, the market or the gold.
    private readonly KeyedText<(string Prefix, string Name)> greetingText = new(static line => line.Prefix + line.Name + ".");

    /// <summary>
    /// Whatever the line varies by must be in the key, because an unchanged key keeps the old text.
    /// The static lambda cannot capture anything else from the view.
    /// </summary>
    private readonly KeyedText<(string Market, int Unlocked, string Gold)> progressText =
        new(static line => $"{line.Market}  ·  {line.Unlocked} / {Economy.RecipeCount} products\n"
            + $"{line.Gold} gold  ·  Your shop is still working.");
    private ShopHud? owner;
    private Sprite? soundOnIcon;
    private Sprite? soundOffIcon;
    private MainMenuGlassLayout? glassLayout;
    private LibraryPreview? library;
    private TwinklingStars? twinkling;

    public Node Root => root;

    public Button PlayButton => playButton;

    public RawImage LibraryImage => libraryImage;

    /// <summary>
    /// Lists what the default layout creates. A new element that the view uses without a null check
    /// belongs here too.
    /// </summary>
    public bool HasRequiredBindings => Array.TrueForAll<object?>(
        [
            root, playButton, settingsButton, masterButton, worldMapButton, teamButton, boutiqueButton, helpButton,
            playLabel, greeting, progress, saveStatus, libraryImage,
        ],
        reference => reference != null);

    /// <summary>Creates the element tree that the menu's look starts from.</summary>
    public void CreateDefaultLayout()
    {
        Refuse.If(IsPlaying, "CreateDefaultLayout is an explicit editor authoring action.");
        // Either a root or any child counts as a layout, so a second call cannot lay a duplicate
        // tree over edited work.
        if (root != null || Node.Children.Count > 0)
        {
            throw new InvalidOperationException("The view already has a layout. Edit its existing children instead of regenerating it.");
        }

        MainMenuDefaultLayout.Create(this);
    }

    public void Bind(ShopHud host) => Initialize(host);

    public void Initialize(ShopHud host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Refuse.Unless(HasRequiredBindings, "MainMenuView is missing authored references. Repair its prefab before playing.");
        // Makes a repeated call harmless to the wiring: the old listeners go before new ones are
        // added. It must come before owner is set, because it clears that field.
        DisposeView();
        owner = host;
        glassLayout = Node.Configured<MainMenuGlassLayout>();
        WireButtons(host);
        (soundOnIcon, soundOffIcon) = (ShopUiIcons.Load("volume-2"), ShopUiIcons.Load("volume-x"));
        twinkling = new TwinklingStars(stars);
        RefreshView();
    }

    public void RefreshView()
    {
        // The pattern also covers a null owner, so a call after DisposeView returns here.
        if (owner?.App is not { Game: { } game } app || !IsActiveAndEnabled)
        {
            return;
        }

        glassLayout?.versionLabel?.Text = BuildLabel;
        soundShortcutIcon?.Sprite = app.SoundOn ? soundOnIcon : soundOffIcon;
        saveStatus.Text = app.SaveStatus;
        DescribeShop(game);
        if (animateStars)
        {
            twinkling?.Twinkle(owner.Now);
        }

        if (generatedLibrary)
        {
            // Created at the first refresh that needs it, so a menu with generatedLibrary off
            // keeps its authored texture.
            library ??= new LibraryPreview(this);
            library.DrawWhenDue(owner.Now);
        }
    }

    /// <summary>A still picture of the library, which the caller owns.</summary>
    public Texture CreateLibraryPreviewTexture() => LibraryPreview.CreateStill(this);

    /// <summary>Leaves the menu as it was authored.</summary>
    public void DisposeView()
    {
        // Disposing the library gives the image its earlier texture back. The fields are then
        // cleared, so that a second call, such as the one from OnDestroy, finds nothing left to
        // undo.
        listeners.Clear();
        library?.Dispose();
        twinkling?.Restore();
        (library, twinkling, owner) = (null, null, null);
    }

    protected override void OnDestroy() => DisposeView();

    private void WireButtons(ShopHud host)
    {
        listeners.Set(playButton, host.EnterShop);
        listeners.Set(settingsButton, host.OpenMenuSettings);
        listeners.Set(masterButton, host.OpenMaster);
        listeners.Set(worldMapButton, host.OpenWorldMap);
        listeners.Set(teamButton, host.OpenMenuTeam);
        listeners.Set(boutiqueButton, host.OpenMenuBoutique);
        listeners.Set(helpButton, host.OpenMenuHelp);
        listeners.Set(newShopButton, host.OpenNewShopConfirmation);
        listeners.Set(saveSettingsButton, host.OpenMenuSaveSettings);
        listeners.Set(soundShortcutButton, host.OpenMenuSoundSettings);
    }

    private void DescribeShop(Economy game)
    {
        var open = game.IsShopOpen;
        // Matters only while the shop is closed: step 0 or below offers the opening tour, and a
        // later step offers to continue it.
        var tourText = game.State.tutorialStep <= 0 ? openingTourText : continueTourText;
        playLabel.Text = open ? continueText : tourText;
        greeting.Text = greetingText.Of((open ? returningGreetingPrefix : greetingPrefix, game.State.arcaneMaster.name));
        // Gold is formatted before it enters the key, so the line is rebuilt only when the visible
        // amount changes.
        progress.Text = open
            ? progressText.Of((game.ActiveLocationName(), game.CountUnlocked(), goldText.Of(game.State.gold)))
            : closedShopProgress;
    }
}
