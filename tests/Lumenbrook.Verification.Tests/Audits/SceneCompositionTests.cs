/*
 * Checks that the scene audits notice a duplicate service or unusable UI input. After a normal
 * start-up, one group of tests adds a second listener or camera, and the other breaks the path
 * from the pointer to the Play button. Each then calls the scene check directly and looks for its
 * sentence in the report.
 */
using static Lumenbrook.QA.Tests.Rehearsal;

namespace Lumenbrook.QA.Tests.Audits;

/// <summary>The walkthrough shows that each scene holds one of every service; this shows that a second one is caught.</summary>
public sealed class SceneCompositionTests
{
    [Theory]
    [InlineData("listener", "MainMenu has one persistent session, one view Canvas, one input system and one audio listener.")]
    [InlineData("camera", "UI input and the render camera exist.")]
    public void ASecondOneFailsItsCount(string second, string sentence)
    {
        var output = Directory.CreateTempSubdirectory("lumenbrook-smoke-").FullName;

        // AtOnce is an iterator, so its action runs only when InTurn reaches it. The second node
        // therefore appears after start-up has passed its own checks.
        new Rehearsal().Play(output, smoke => InTurn(StartUp(smoke), AtOnce(() => AddSecond(smoke, second))));

        Assert.Contains(sentence, ReadReport(output).Errors.FirstOrDefault());
        Directory.Delete(output, recursive: true);
    }

    /// <summary>
    /// The three faults share one sentence, so "nothing" serves as the control: it matches no case
    /// in Break, and the check then has to pass on the untouched menu.
    /// </summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("a disabled canvas", false)]
    [InlineData("a clear pane over the screen", false)]
    [InlineData("a Play button that cannot be pressed", false)]
    public void UiInputNeedsARaycastCanvasThatReachesPlay(string fault, bool passes) =>
        new Rehearsal().EndsOn(
            "UI input and the render camera exist.", passes, smoke => InTurn(StartUp(smoke), AtOnce(() => Break(smoke, fault))));

    private static void Break(RuntimeSmoke smoke, string fault)
    {
        var hud = smoke.App!.Hud!;
        switch (fault)
        {
            case "a disabled canvas":
                hud.Canvas.Enabled = false;
                break;
            case "a clear pane over the screen":
                // The clear pane hides nothing from view but lies between the pointer and Play.
                new Node("Pane", hud.Root).Stretch().Add(new Image { Color = Color.Clear });
                break;
            case "a Play button that cannot be pressed":
                hud.Root.Find("MainMenuPlayButton")!.Get<Button>()!.Interactable = false;
                break;
        }
        smoke.Family<SceneChecks>().CheckInputAndCamera();
    }

    private static void AddSecond(RuntimeSmoke smoke, string second)
    {
        var scenes = smoke.Family<SceneChecks>();
        var node = smoke.Stage.Add(new Node("Second " + second));
        // The scene already holds one of each after start-up, so one more makes two. Any value but
        // "listener" adds a camera.
        if (second == "listener")
        {
            node.Add<AudioListener>();
            scenes.CheckSceneComposition(ShopSceneKind.MainMenu);
        }
        else
        {
            node.Add<Camera>();
            scenes.CheckInputAndCamera();
        }
    }
}
