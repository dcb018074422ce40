/*
 * Lets a test paint an input into an array, change something, paint again and ask which pixels
 * differ. Coordinates here count y from the top, while the pixel arrays start with the bottom row,
 * so reading a pixel and listing changes both flip y.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.Presentation.Tests;

/// <summary>Inputs and picture comparisons shared by the renderer's tests.</summary>
internal static class Frames
{
    public static T[] Filled<T>(int count, T value) => [.. Enumerable.Repeat(value, count)];

    /// <summary>A room with everything open, working and casting.</summary>
    public static FloorInput Busy(int room) => new()
    {
        time = 2.5f,
        room = room,
        selling = true,
        stockFill = 1,
        producerProgress = Filled(20, 0.5),
        craftingProgress = Filled(5, 0.5),
        deliveryProgress = Filled(5, 0.5),
        delivering = Filled(5, true),
        roomStock = Filled(5, 9),
        craftingLevels = Filled(5, 100),
        specializations = Filled(5, 1),
        rareRecipes = Filled(5, true),
        managerHired = Filled(10, true),
        managerBoostRemaining = Filled(10, 5.0),
        unlockedRecipes = Filled(20, true),
    };

    /// <summary>
    /// The pixels are copied, so a picture stays as it was when the same workshop paints again.
    /// </summary>
    public static Color32[] Paint(this PixelWorkshop workshop, FloorInput input)
    {
        workshop.Render(input);
        return workshop.Texture!.Pixels.ToArray();
    }

    public static Color32 At(this Color32[] floor, int x, int y) => floor[x + (PixelWorkshop.Width * (PixelWorkshop.Height - 1 - y))];

    public static List<(int X, int Y)> Changed(ReadOnlySpan<Color32> before, ReadOnlySpan<Color32> after)
    {
        var changed = new List<(int X, int Y)>();
        // Jumps from one difference to the next by skipping the equal run between them. Both
        // pictures must have the same size.
        for (var i = before.CommonPrefixLength(after); i < before.Length; i += 1 + before[(i + 1)..].CommonPrefixLength(after[(i + 1)..]))
        {
            changed.Add((i % PixelWorkshop.Width, PixelWorkshop.Height - 1 - (i / PixelWorkshop.Width)));
        }

        return changed;
    }

    public static void AssertChangesOnly(Rect region, Color32[] before, Color32[] after)
    {
        var changed = Changed(before, after);
        // A change that draws nothing must fail, not pass as staying inside the region.
        Assert.NotEmpty(changed);
        Assert.DoesNotContain(changed, pixel => !region.Contains(new(pixel.X, pixel.Y)));
    }
}
