/*
 * Checks the renderer's static lookups from station, decoration and manager ids to rooms and
 * regions, then ties the station regions to real pictures. The last test paints a station without
 * and with its selection and compares the two.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.Presentation.Tests;

public class FloorLayoutTests
{
    /// <summary>
    /// The range runs from -1 to 26, so the first and last entries are for unknown ids: -1 gives
    /// room 0 and 26 gives room 3.
    /// </summary>
    [Fact]
    public void EveryStationHasItsRoom() => Assert.Equal(
        [0, 0, 0, 0, 0, 1, 2, 0, 3, 1, 2, 4, 4, 5, 5, 1, 1, 1, 2, 2, 2, 4, 4, 4, 5, 5, 5, 3],
        Enumerable.Range(-1, 28).Select(PixelWorkshop.RoomForStation));

    [Fact]
    public void UnknownIdsHaveNoRegion()
    {
        Rect[] regions =
        [
            PixelWorkshop.StationRegion(-1), PixelWorkshop.StationRegion(26), PixelWorkshop.StationTabRegion(26),
            PixelWorkshop.DecorationRegion(6), PixelWorkshop.ManagerRegion(10), PixelWorkshop.ManagerLabelRegion(-1),
        ];

        Assert.All(regions, region => Assert.Equal(default, region));
        Assert.Equal(-1, PixelWorkshop.ManagerRoom(10));
        Assert.False(PixelWorkshop.IsManagerVisible(10, 20, Frames.Filled(11, true)));
    }

    [Fact]
    public void SelectingAStationFramesTheRegionThatHoldsItsTab()
    {
        using var workshop = new PixelWorkshop();
        for (var station = 0; station < 26; station++)
        {
            var input = Frames.Busy(PixelWorkshop.RoomForStation(station));
            var plain = workshop.Paint(input);
            input.selected = station;
            var region = PixelWorkshop.StationRegion(station);

            Frames.AssertChangesOnly(region, plain, workshop.Paint(input));
            // The union equals the region only if the tab lies wholly inside it.
            Assert.Equal(region, region.Union(PixelWorkshop.StationTabRegion(station)));
        }
    }
}
