/*
 * Walks the opening tour with keys and direct calls, and checks where its guide and focus frame
 * stand. The guide has to stay clear of the target and of an open station drawer, while the frame
 * disappears under a drawer or another page. Both follow the HUD, so the host is run after a
 * change before their places are read.
 */
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class TourTests : IDisposable
{
    private readonly ShopFixture shop = new();

    private ShopHud Hud => shop.Hud;

    private ShopTutorial Tour => Hud.Tutorial!;

    public void Dispose() => shop.Dispose();

    [Fact]
    public void TheEnterKeyAloneLeadsFromTheMenuToAnOpenShop()
    {
        // Eight presses in all: the shop must still be closed before each one and open after the
        // last.
        const int PlayStartLessonsAndFinish = 8;
        shop.Start();
        for (var press = 0; press < PlayStartLessonsAndFinish; press++)
        {
            Assert.False(shop.Game.IsShopOpen);
            shop.Host.Press(Key.Enter);
            shop.Host.RunFor(0.1);
        }

        Assert.True(shop.Game.IsShopOpen);
        Assert.Null(Tour.ActiveGuide);
    }

    [Theory]
    [InlineData(1600, 1000)]
    [InlineData(1280, 720)]
    public void TheGuideCoversNeitherWhatItPointsAtNorTheStationDrawer(int width, int height)
    {
        shop.Screen = new Screen(width, height);
        shop.StartPlaying().App.StartTutorial();
        for (var step = 1; step <= TourLessons.LessonCount; step++)
        {
            shop.Host.Step();
            Assert.True(Tour.FocusRect!.ActiveSelf);
            Assert.False(Tour.ActiveGuide!.ScreenRect.Overlaps(Tour.FocusRect.ScreenRect));

            Hud.OpenStation(Hud.SelectedStation);
            shop.Host.RunFor(0.3);
            Assert.False(Tour.FocusRect.ActiveSelf);
            Assert.False(Tour.ActiveGuide!.ScreenRect.Overlaps(Hud.ActivePopup!.ScreenRect));
            // Called with the drawer still open, yet the next pass expects the focus frame to be
            // back after one step.
            shop.App.AdvanceTutorial();
        }
    }

    [Fact]
    public void FromAnotherRoomTheFrameShowsTheWayAndOtherPagesHideTheGuide()
    {
        shop.StartPlaying().App.StartTutorial();
        Hud.SelectRoom(ShopRooms.Shopfront);
        shop.Host.RunFor(0.3);
        // The lesson's target is in another room, so the frame surrounds the button that leads
        // there.
        Assert.True(Tour.FocusRect!.ContainsScreenPoint(Hud.Root.Part("NextRoomButton").ScreenRect.Center));

        Hud.ToggleSettings();
        shop.Host.Step();
        Assert.Null(Tour.ActiveGuide);
        Assert.False(Tour.FocusRect.ActiveSelf);
    }
}
