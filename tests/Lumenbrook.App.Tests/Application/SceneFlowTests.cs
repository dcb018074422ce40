/*
 * Drives the running game between the main menu and gameplay and checks what survives a scene
 * change and what the player sees when a gameplay scene fails. A test asks the app for a view,
 * then AwaitView steps frames until it shows. The failure tests swap the gameplay scene's factory
 * through RegisterScene before entering the shop. They must also take the errors they provoke,
 * because disposing the fixture fails on any that are left.
 */
using Lumenbrook.Engine;
using Lumenbrook.Runtime;

namespace Lumenbrook.App.Tests.Application;

public sealed class SceneFlowTests : IDisposable
{
    private readonly ShopFixture shop = new();

    public void Dispose() => shop.Dispose();

    [Fact]
    public void OneSessionAndItsSelectedStationOutliveSceneChanges()
    {
        var app = shop.Start(ShopFixture.OpenShop()).App;
        Assert.Equal(ShopSceneKind.MainMenu, app.CurrentScene);

        app.EnterShopAtStation(-3);
        app.ShowMainMenu();
        shop.AwaitView();
        // The menu was asked for before the entry had finished, so that request has no effect, and
        // station -3 ends up as 0.
        Assert.Equal((ShopSceneKind.Gameplay, 0), (app.CurrentScene, app.Hud!.SelectedStation));

        app.EnterShop();
        // Entering the shop from within the shop starts no transition.
        Assert.False(app.IsTransitioning);

        app.Hud.SelectStation(6);
        app.ShowMainMenu();
        shop.AwaitView();
        app.EnterShop();
        shop.AwaitView();
        Assert.Equal(6, app.Hud.SelectedStation);
        Assert.Same(app, Assert.Single(shop.Host.Stage.All<ShopApp>()));
    }

    [Fact]
    public void AnUnfinishedTourResumesAtTheStationOfItsStep()
    {
        shop.StartPlaying(new() { tutorialStep = 5 });

        Assert.Equal(4, shop.Hud.SelectedStation);
    }

    [Fact]
    public void ASceneThatCannotBeMadeIsReportedAndTheMenuStays()
    {
        shop.Start(ShopFixture.OpenShop());
        shop.Host.Stage.RegisterScene(ShopSceneFlow.GameplayScenePath, () => throw new IOException("A picture is unreadable."));

        shop.App.EnterShop();
        shop.Host.Step();

        Assert.Equal("Couldn't open this view. Your shop is still saved locally.", shop.Notice);
        Assert.Equal((ShopSceneKind.MainMenu, false), (shop.App.CurrentScene, shop.App.IsTransitioning));
        Assert.Equal(2, shop.TakeErrors().Count);
    }

    [Fact]
    public void ASceneWithoutAViewIsReportedOnTheNextScreen()
    {
        shop.Start(ShopFixture.OpenShop());
        var unwired = new ShopSceneEntry(new ShopLaunch(shop.Providers, IsVerification: false), hud: null, worldCamera: null, ShopSceneKind.Gameplay);
        shop.Host.Stage.RegisterScene(ShopSceneFlow.GameplayScenePath, () => [new Node("Entry").Add(unwired).Node]);

        shop.App.EnterShop();
        // A single step, since AwaitView would wait for a Hud that this scene never supplies and
        // fail after 1200 frames.
        shop.Host.Step();
        Assert.Null(shop.App.Hud);
        Assert.Equal(2, shop.TakeErrors().Count);

        shop.App.ShowMainMenu();
        shop.AwaitView();
        Assert.Equal("This scene is missing its shop view connection.", shop.Notice);
        // The menu that loaded properly leaves no error behind, even though its notice still tells
        // of the earlier one.
        Assert.Null(shop.App.Node.Get<ShopSceneFlow>()!.LastError);
    }
}
