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

        new Rehearsal().Play(output, smoke => InTurn(StartUp(smoke), AtOnce(() => AddSecond(smoke, second))));

        Assert.Contains(sentence, ReadReport(output).Errors.FirstOrDefault());
        Directory.Delete(output, recursive: true);
    }

    private static void AddSecond(RuntimeSmoke smoke, string second)
    {
        var scenes = smoke.Family<SceneChecks>();
        var node = smoke.Stage.Add(new Node("Second " + second));
        if (second == "listener")
        {
            node.Add<AudioListener>();
            scenes.CheckSceneComposition(ShopSceneKind.MainMenu);
        }
        else
        {
            node.Add<Camera>();
            scenes.CheckRenderCamera();
        }
    }
}
