using CsCheck;

namespace Lumenbrook.Engine.Tests.Drawing;

public class TextureTests
{
    private const int Width = 70;
    private const int Height = 36;

    private static readonly Color32[] Colours = [new(10, 20, 30), new(200, 40, 90), new(200, 40, 91), new(0, 0, 0, 0)];

    /// <summary>
    /// Whatever changed, from single pixels to long runs of them, the regions of an upload hold every pixel that changed, and
    /// each is no larger than the changes in it: a changed pixel lies on each of its four edges.
    /// </summary>
    [Fact]
    public void AnUploadGivesTightRegionsAroundEveryChangedPixel()
    {
        var change = Gen.Select(Gen.Int[0, Width - 1], Gen.Int[0, Height - 1], Gen.OneOf(Gen.Int[1, 2], Gen.Int[1, Width]), Gen.Int[0, Colours.Length - 1]);
        Gen.Select(Gen.Int[0, Colours.Length - 1].Array[Width * Height], change.Array[1, 6]).Sample((start, changes) =>
        {
            var before = start.Select(index => Colours[index]).ToArray();
            var after = before.ToArray();
            foreach (var (x, y, length, colour) in changes)
            {
                after.AsSpan(((Height - 1 - y) * Width) + x, Math.Min(length, Width - x)).Fill(Colours[colour]);
            }

            using var texture = new Texture(Width, Height, "picture");
            texture.Upload(before);
            var version = texture.Version;
            texture.Upload(after);
            var regions = new List<Rect>();
            Assert.True(texture.TryGetChangesSince(version, regions));

            var changed = Enumerable.Range(0, Width * Height).Where(index => before[index] != after[index])
                .Select(index => (X: index % Width, Y: Height - 1 - (index / Width))).ToList();
            Assert.All(changed, pixel => Assert.Contains(regions, region => Holds(region, pixel.X, pixel.Y)));
            Assert.All(regions, region =>
            {
                var inside = changed.Where(pixel => Holds(region, pixel.X, pixel.Y)).ToList();
                Assert.Equal(
                    ((int)region.X, (int)(region.X + region.Width) - 1, (int)region.Y, (int)(region.Y + region.Height) - 1),
                    (inside.Min(pixel => pixel.X), inside.Max(pixel => pixel.X), inside.Min(pixel => pixel.Y), inside.Max(pixel => pixel.Y)));
            });
        },
        iter: 1000);
    }

    /// <summary>
    /// Told the tiles that hold the changes, and some that do not, an upload finds what one that compares every pixel finds,
    /// in a picture wide enough that each band's tiles take more than one word.
    /// </summary>
    [Fact]
    public void AnUploadToldWhereChangesMayLieFindsWhatAFullCompareDoes()
    {
        const int Wide = 530;
        var change = Gen.Select(Gen.Int[0, Wide - 1], Gen.Int[0, Height - 1], Gen.OneOf(Gen.Int[1, 3], Gen.Int[1, 140]), Gen.Int[1, Colours.Length - 1]);
        var spare = Gen.Select(Gen.Int[0, Wide - 1], Gen.Int[0, Height - 1]);
        Gen.Select(change.Array[1, 6], spare.Array[0, 4]).Sample((changes, spares) =>
        {
            var before = Enumerable.Repeat(Colours[0], Wide * Height).ToArray();
            var after = before.ToArray();
            var tiles = new TileSet(Wide, Height);
            foreach (var (x, y, length, colour) in changes)
            {
                var end = Math.Min(x + length, Wide);
                after.AsSpan(((Height - 1 - y) * Wide) + x, end - x).Fill(Colours[colour]);
                tiles.Add(x, y, end, y + 1);
            }

            foreach (var (x, y) in spares)
            {
                tiles.Add(x, y, x + 1, y + 1);
            }

            Assert.Equal(ChangedRegions(before, after, Wide, mayDiffer: null), ChangedRegions(before, after, Wide, tiles));
        },
        iter: 500);
    }

    /// <summary>
    /// Changed blocks, given as columns and rows from the top left, with the regions an upload gives for them. What changed in
    /// a run of tiles of one band continues the region above it when it spans the same columns from the band's first row, so
    /// a block alone in its tiles is one region however many bands it crosses; a row between keeps blocks apart.
    /// </summary>
    public static TheoryData<(int Left, int Top, int Right, int Bottom)[], (int Left, int Top, int Right, int Bottom)[]> Blocks => new()
    {
        { [(10, 3, 20, 29)], [(10, 3, 20, 29)] },
        { [(10, 3, 20, 6), (10, 10, 20, 14)], [(10, 3, 20, 6), (10, 10, 20, 14)] },
        { [(10, 0, 20, 8), (10, 16, 20, 24)], [(10, 0, 20, 8), (10, 16, 20, 24)] },
        { [(10, 4, 20, 12), (40, 0, 45, 36), (12, 12, 20, 20)], [(10, 4, 20, 16), (40, 0, 45, 36), (12, 16, 20, 20)] },
        { [(2, 5, 9, 30), (50, 6, 60, 26), (30, 9, 35, 11)], [(2, 5, 9, 30), (50, 6, 60, 26), (30, 9, 35, 11)] },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void ABlockChangedAcrossBandsOfTilesIsOneRegion(
        (int Left, int Top, int Right, int Bottom)[] blocks, (int Left, int Top, int Right, int Bottom)[] expected)
    {
        var before = Enumerable.Repeat(Colours[0], Width * Height).ToArray();
        var after = before.ToArray();
        foreach (var (left, top, right, bottom) in blocks)
        {
            for (var y = top; y < bottom; y++)
            {
                after.AsSpan(((Height - 1 - y) * Width) + left, right - left).Fill(Colours[1]);
            }
        }

        var regions = ChangedRegions(before, after, Width, mayDiffer: null)
            .Select(region => ((int)region.X, (int)region.Y, (int)(region.X + region.Width), (int)(region.Y + region.Height)));
        Assert.Equal(expected.Order(), regions.Order());
    }

    private static List<Rect> ChangedRegions(Color32[] before, Color32[] after, int width, TileSet? mayDiffer)
    {
        using var texture = new Texture(width, Height, "picture");
        texture.Upload(before);
        var version = texture.Version;
        texture.Upload(after, mayDiffer);
        var regions = new List<Rect>();
        Assert.True(texture.TryGetChangesSince(version, regions));
        return regions;
    }

    private static bool Holds(Rect region, int x, int y) =>
        x >= region.X && x < region.X + region.Width && y >= region.Y && y < region.Y + region.Height;
}
