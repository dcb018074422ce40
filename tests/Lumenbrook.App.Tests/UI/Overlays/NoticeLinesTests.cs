/*
 * Checks the two message lines, Notice for news and Alert for problems: when they show, for how
 * long, and whether an alert stays readable over other layers. Tests raise messages through the
 * app, or cause real failures with a bad save file or a broken disk. They run the host and read
 * the lines through Shown, which gives null for a line that isn't visible. Open brings up the
 * layer a case names.
 */
using Lumenbrook.Engine;
using Lumenbrook.Runtime;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class NoticeLinesTests : IDisposable
{
    private const string LongProblem = "Couldn't save your character. Your design is still here; check disk access, then try again.";

    private readonly ShopFixture shop = new();

    private ShopHud Hud => shop.Hud;

    public void Dispose() => shop.Dispose();

    [Fact]
    public void TheMainMenuTellsOfASaveThatCouldNotBeRead()
    {
        // The bad file must be in place before Start, which is when the save is read.
        shop.WriteFile(shop.SavePath, "not a save");
        shop.Start().Host.Step();

        Assert.StartsWith("Your save could not be read.", Shown("Alert"));
    }

    [Fact]
    public void NewsShowsOnTheBareFloorOnlyAndForItsTime()
    {
        shop.StartPlaying(ShopFixture.OpenShop()).App.Notify("News", 2);
        shop.Host.Step();
        Assert.Equal(("News", null), (Shown("Notice"), Shown("Alert")));

        Hud.OpenMenuSettings();
        shop.Host.Step();
        Assert.Equal((null, null), (Shown("Notice"), Shown("Alert")));

        Hud.ClosePopup();
        // With the step taken before the drawer opened, this runs past the two seconds given to
        // the news.
        shop.Host.RunFor(2);
        Assert.Null(Shown("Notice"));
    }

    [Theory]
    [InlineData("left drawer")]
    [InlineData("right drawer")]
    [InlineData("room picker")]
    [InlineData("confirmation")]
    [InlineData("milestone card")]
    [InlineData("offline earnings")]
    [InlineData("map")]
    [InlineData("tour")]
    [InlineData("menu")]
    [InlineData("creator")]
    public void AProblemShowsOverEveryLayerAndIsInNothingsWay(string layer)
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        Open(layer);
        shop.App.Warn(LongProblem, 5);
        // Gives the layer half a second to settle while leaving the five-second warning well
        // within its time.
        shop.Host.RunFor(0.5);

        Assert.Equal((null, LongProblem), (Shown("Notice"), Shown("Alert")));
        var line = Hud.Node.Part("Alert line");
        // No graphic of the line may catch the pointer, so the controls beneath it still get their
        // clicks.
        Assert.DoesNotContain(line.All<Graphic>(), graphic => graphic.RaycastTarget);
        // Empty, disabled or hidden labels are left out, since the line can't make them
        // unreadable.
        var texts = Hud.Root.All<Label>().Where(label => label.Enabled && label.Text.Length > 0 && IsInFront(label.Node));
        Assert.DoesNotContain(texts, label => label.Node.ScreenRect.Overlaps(line.ScreenRect));
        // Layers that open no popup give null here, which counts as no overlap.
        Assert.False(Hud.ActivePopup?.ScreenRect.Overlaps(line.ScreenRect) ?? false);
    }

    [Fact]
    public void SavesThatFailAreToldOfUnderADrawer()
    {
        // The disk breaks after play has started, so the failure comes from saving the room style
        // and not from loading.
        shop.StartPlaying(ShopFixture.OpenShop()).BreakDisk();
        Hud.OpenMenuSettings();
        shop.App.ApplyRoomStyle(0, 0, 0);
        shop.Host.Step();
        Assert.StartsWith("Couldn't save this room.", Shown("Alert"));

        // The room's own message has run out by now, and the standing warning about failed saves
        // takes its place.
        shop.Host.RunFor(10);
        Assert.Equal("Save failed — check disk access", Shown("Alert"));
    }

    [Fact]
    public void ARefusedGemActionIsToldOfUnderItsDrawer()
    {
        shop.StartPlaying(ShopFixture.OpenShop()).State.gems = 1000;
        Hud.OpenManagers();

        shop.App.Act(ShopAction.Hire, 2, 1);
        shop.Host.RunFor(0.1);

        Assert.False(shop.State.managers[2].hired);
        // The wording is left free, but a hidden line becomes an empty string and fails the test.
        Assert.NotEmpty(Shown("Alert") ?? "");
    }

    /// <summary>
    /// Gives null when the node is missing, has no label, or is inactive or disabled, so one
    /// comparison covers these cases.
    /// </summary>
    private string? Shown(string label) => Hud.Node.Find(label)?.Get<Label>() is { IsActiveAndEnabled: true } line ? line.Text : null;

    /// <summary>The map and the creator hide what lies behind them, and the tour fades the header out.</summary>
    private bool IsInFront(Node node) =>
        node.GetInParents<CanvasGroup>() is not { Alpha: 0 }
        && node.IsWithin(Hud.IsWorldMapOpen ? Hud.WorldMapRoot : Hud.IsCharacterCreatorOpen ? Hud.CharacterCreatorRoot : Hud.Root);

    private void Open(string layer)
    {
        if (layer is "menu" or "creator")
        {
            shop.App.ShowMainMenu();
            // Leaving play has to finish first, because the method groups below are bound to the
            // Hud that is read when the switch runs.
            shop.AwaitView();
        }

        // The menu layer falls to the last arm, where a refresh is enough because the menu was
        // already opened above.
        Action open = layer switch
        {
            "left drawer" => Hud.OpenMenuSettings,
            "right drawer" => Hud.OpenManagers,
            "room picker" => Hud.ToggleRoomPicker,
            "confirmation" => Hud.OpenNewShopConfirmation,
            "milestone card" => () => shop.App.RaiseMilestone(new ShopMilestone(ShopMilestoneKind.Unlock, "", "Detail", 0)),
            "offline earnings" => () => shop.Game.AdvanceOfflineWithSummary(600),
            "map" => Hud.OpenWorldMap,
            "tour" => shop.App.ReplayTutorial,
            "creator" => Hud.OpenMaster,
            _ => Hud.Refresh,
        };
        open();
    }
}
