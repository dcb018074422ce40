namespace Lumenbrook.QA;

/// <summary>What each view scene is made of, and that binding a screen keeps what its designer chose.</summary>
internal sealed class SceneChecks : CheckFamily
{
    private const float LeastFloorShare = 0.7f;
    private const string PlayButton = "MainMenuPlayButton";
    private const string DesignerText = "Designer-authored copy";
    private const int DesignerFontSize = 17;

    /// <summary>The most that a kept colour or position may differ by, as a sum of squared components.</summary>
    private const float KeptTolerance = 1e-10f;

    private static readonly Color DesignerColor = new(0.28f, 0.62f, 0.85f);
    private static readonly Vector2 DesignerOffset = new(7, 3);

    public bool HasOneSessionAndCanvas => Stage.All<ShopApp>().Count == 1 && Stage.All<Canvas>().Count == 1;

    /// <summary>Counted over the active objects of the loaded scenes, so that a second of any of them fails.</summary>
    /// <remarks>Input goes through the stage's own event system, which is part of the stage and no object that a scene could add.</remarks>
    public bool HasOneOfEachService => HasOneSessionAndCanvas && Stage.All<AudioListener>().Count == 1;

    /// <summary>
    /// On the main menu of a fresh launch, requires pointer input, and that the world camera is the one camera of the loaded
    /// scenes, and that it plays.
    /// </summary>
    public void CheckInputAndCamera() => Require(
        TakesPointerInput && Stage.All<Camera>() is [var camera] && camera == App.WorldCamera && camera.IsActiveAndEnabled,
        "UI input and the render camera exist.");

    public void CheckSceneComposition(ShopSceneKind kind)
    {
        Require(
            App.CurrentScene == kind && Path.GetFileName(Stage.ActiveScene) == kind.ToString(),
            $"The engine's active scene matches its attached {kind} screen.");
        Require(HasOneOfEachService, $"{kind} has one persistent session, one view Canvas, one input system and one audio listener.");
        Require(Hud.HasAuthoredLayout, $"{kind} binds a saved hierarchy instead of creating a runtime-only layout.");
        Hud.ValidateAuthoringReferences();
        var hasTutorial = Hud.Node.Get<ShopTutorial>() != null;
        if (kind == ShopSceneKind.MainMenu)
        {
            Require(
                Hud is { MainFloor: null, MenuView: not null } && !hasTutorial,
                "MainMenu owns its independent menu view and excludes gameplay floor/tutorial objects.");
        }
        else
        {
            Require(
                Hud is { MainFloor: not null, MenuView: null, MainMenuRoot: null, CharacterCreatorRoot: null } && hasTutorial,
                "Gameplay owns its floor and tutorial and excludes menu/character-creator objects.");
        }
    }

    public void CheckLayout()
    {
        Require(
            GlassMenuInside(Hud.Root.ScreenRect, new Rect(Vector2.Zero, Host.Screen.Size)),
            "Complete interface fits inside the player window.");
        Require(
            Hud.MainFloor is { } floor && Area(floor) > LeastFloorShare * Area(Hud.Root),
            "The shop floor occupies more than seventy percent of the main interface.");
    }

    public void CheckAuthoredBindingPreservation()
    {
        var expected = Snapshot(State);
        var holder = new Node("Isolated authored binding check");
        holder.SetActive(false);
        Stage.Add(holder);
        try
        {
            CheckEditsSurviveBinding(Hud.Node.Clone(holder), Hud.IsMainMenuOpen);
            RequireSameState(expected, "Binding a screen never replaces or mutates its economy.");
        }
        finally
        {
            holder.Destroy();
        }
    }

    /// <summary>
    /// Whether a pointer reaches the main menu through the stage's event system: its one view canvas is raycast, and a raycast
    /// at the centre of the Play button hits that button.
    /// </summary>
    private bool TakesPointerInput
    {
        get
        {
            var play = FindButton(PlayButton);
            return Hud.Stage.Events == Stage.Events
                && Stage.All<Canvas>() is [var canvas] && canvas == Hud.Canvas && canvas.IsRaycast
                && play is { IsActiveAndEnabled: true, IsInteractable: true }
                && PointerReaches(play.Node, ScreenCenter(play.Node));
        }
    }

    private static float Area(Node node) => node.Size.X * node.Size.Y;

    private void CheckEditsSurviveBinding(Node copy, bool onMenu)
    {
        var name = onMenu ? "Menu wordmark" : "Brand";
        var title = copy.All<Label>(includeInactive: true).Find(label => label.Name == name);
        Require(title != null, $"The authored {name} label is independently addressable.");
        var position = title.Node.AnchoredPosition + DesignerOffset;
        (title.Text, title.Color, title.FontSize, title.Node.AnchoredPosition) = (DesignerText, DesignerColor, DesignerFontSize, position);
        var nodeCount = copy.Descendants().Count();

        var hud = copy.Get<ShopHud>()!;
        hud.Initialize(App, onMenu);
        hud.Initialize(App, onMenu);

        var marketTitle = hud.UsesMoonlitGlassLayout ? Game.ActiveLocationName() : Game.ActiveLocationName().ToUpperInvariant();
        var colorChange = new Vector4(title.Color.R, title.Color.G, title.Color.B, title.Color.A)
            - new Vector4(DesignerColor.R, DesignerColor.G, DesignerColor.B, DesignerColor.A);
        Require(
            title.Text == (onMenu ? DesignerText : marketTitle)
                && colorChange.LengthSquared() < KeptTolerance
                && title.FontSize == DesignerFontSize
                && Vector2.DistanceSquared(title.Node.AnchoredPosition, position) < KeptTolerance,
            onMenu
                ? "Binding and repeated initialization preserve authored text, colour, font size and position."
                : "Binding refreshes the dynamic market title from actual state while preserving authored colour, font size and position.");
        Require(copy.Descendants().Count() == nodeCount, "Binding existing UI creates no duplicate hierarchy or replacement controls.");
    }
}
