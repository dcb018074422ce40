/*
 * Checks that repainting only the tiles in which two lists of fills differ gives the same picture
 * as painting afresh. Record sends fills through a PixelBuffer that notes them, AddDifferences
 * marks the differing tiles in a TileSet, and the buffer then restores the ground and replays the
 * new fills in those tiles. Painted draws the same fills without tiles, as the picture to compare
 * with. Two further tests limit which tiles may be marked, since marking all of them would also
 * give a right picture.
 */
using CsCheck;
using Lumenbrook.Engine;

namespace Lumenbrook.Presentation.Tests.Drawing;

public class FillRecordTests
{
    private const int Width = 64;
    private const int Height = 48;

    /// <summary>
    /// One colour is fully clear and one has an alpha of 4, so that the comparison also covers
    /// fills that are not opaque.
    /// </summary>
    private static readonly Color32[] Colours =
        [Palette.Gold, Palette.Mint, Palette.Ink, new Color32(250, 240, 220), Palette.Gold with { A = 0 }, new Color32(1, 2, 3, 4)];

    /// <summary>
    /// Positions reach 8 pixels past the buffer and sizes go down to -4, so some fills are clipped,
    /// some miss the buffer and some are empty or inverted. The last range has both ends included
    /// and picks one of the six colours.
    /// </summary>
    private static readonly Gen<FillRecord.Fill> AnyFill = Gen.Select(
        Gen.Int[-8, Width + 8], Gen.Int[-8, Height + 8], Gen.Int[-4, 24], Gen.Int[-4, 24], Gen.Int[0, 5],
        (x, y, w, h, colour) => new FillRecord.Fill(x, y, x + w, y + h, Colours[colour]));

    /// <summary>
    /// Worked out when read, so it may stand above the dictionary that it uses; a static field's
    /// initialiser here would find that still null.
    /// </summary>
    public static TheoryData<string> Edits => [.. EditsByName.Keys];

    /// <summary>Ways in which one repaint's fills follow from the last one's.</summary>
    private static readonly Dictionary<string, Func<List<FillRecord.Fill>, List<FillRecord.Fill>>> EditsByName = new()
    {
        ["nothing"] = fills => fills,
        ["one fill moved"] = fills => [.. fills[..500], Moved(fills[500], 1), .. fills[501..]],
        ["a figure moved"] = fills => [.. fills[..300], .. fills[300..700].Select(fill => Moved(fill, 2)), .. fills[700..]],
        ["a figure moved and drawn in more pieces"] = fills =>
            [.. fills[..300], .. fills[300..700].Select(fill => Moved(fill, 2)), .. Some(9, seed: 5), .. fills[700..]],
        ["a few added"] = fills => [.. fills[..1000], .. Some(12, seed: 1), .. fills[1000..]],
        ["a few left out"] = fills => [.. fills[..1000], .. fills[1012..]],
        ["more added than the look-ahead"] = fills => [.. fills[..100], .. Some(2500, seed: 2), .. fills[100..]],
        ["more left out than the look-ahead"] = fills => [.. fills[..100], .. fills[2600..]],
        ["added at the end"] = fills => [.. fills, .. Some(7, seed: 3)],
        ["left out at the end"] = fills => fills[..^7],
        ["everything new"] = _ => Some(3000, seed: 4),
        ["nothing left"] = _ => [],
    };

    /// <summary>Painting a repaint's fills only where they differ from the last one's gives what painting all of them does.</summary>
    [Theory]
    [MemberData(nameof(Edits))]
    public void ARepaintOverTheLastShowsWhatAFreshPaintWould(string edit)
    {
        // The list is long enough for the edits that add or leave out 2500 fills at once and still
        // have common fills on both sides.
        var before = Some(3000, seed: 0);
        AssertRepaintMatchesFresh(before, EditsByName[edit](before));
    }

    [Fact]
    public void AnyTwoRepaintsFromCommonFillsAgree()
    {
        var fills = AnyFill.List[0, 200];
        // Both lists share their start and end and differ in the middle, so the comparison has to
        // find its place again after the difference. Each of the four parts may be empty.
        Gen.Select(fills, fills, fills, fills).Sample(
            (shared, was, now, rest) => AssertRepaintMatchesFresh([.. shared, .. was, .. rest], [.. shared, .. now, .. rest]),
            iter: 300);
    }

    /// <summary>A figure that moves and is drawn in more or fewer pieces than before is all that a repaint takes in.</summary>
    [Theory]
    [InlineData(9)]
    [InlineData(-9)]
    public void AFigureDrawnInOtherPiecesTakesInOnlyItsOwnTiles(int morePieces)
    {
        var (scenery, figure) = (Some(3000, seed: 0), Small(60, seed: 6));
        // With 9, all 60 pieces move and 9 new ones join them; with -9, only the first 51 move and
        // Small gives none.
        var moved = figure[..Math.Min(60, 60 + morePieces)].Select(fill => Moved(fill, 1)).Concat(Small(morePieces, seed: 7)).ToList();
        var tiles = new TileSet(Width, Height);
        Record([.. scenery[..1500], .. moved, .. scenery[1500..]]).AddDifferences(Record([.. scenery[..1500], .. figure, .. scenery[1500..]]), tiles);

        var figureTiles = new TileSet(Width, Height);
        // Takes in the tiles of the figure both where it was and where it is now, as a repaint has
        // to clear the one and draw the other.
        foreach (var fill in Record([.. figure, .. moved]).Fills)
        {
            figureTiles.Add(fill.Left, fill.Top, fill.Right, fill.Bottom);
        }

        // An empty set would pass the subset check below without showing anything.
        Assert.NotEmpty(Tiles(tiles));
        Assert.Subset(Tiles(figureTiles), Tiles(tiles));
    }

    /// <summary>Pieces that lie apart take in their own tiles only, not the columns between them.</summary>
    [Fact]
    public void PiecesApartTakeInOnlyTheirOwnTiles()
    {
        var scenery = Some(3000, seed: 0);
        var (left, right) = (new FillRecord.Fill(1, 9, 3, 12, Palette.Gold), new FillRecord.Fill(60, 10, 62, 11, Palette.Mint));
        var tiles = new TileSet(Width, Height);
        Record([.. scenery, left, right]).AddDifferences(Record(scenery), tiles);

        // Column 7 holds x from 56 to 63, and so the right piece at 60; both pieces lie in band 1.
        // The six columns between them must stay unmarked.
        Assert.Equal([(0, 1), (7, 1)], Tiles(tiles).Order());
    }

    /// <summary>The tiles in the set, as column and band, band by band.</summary>
    private static HashSet<(int Column, int Band)> Tiles(TileSet tiles)
    {
        var found = new HashSet<(int Column, int Band)>();
        for (var band = 0; band < tiles.Bands; band++)
        {
            foreach (var (first, end) in tiles.RunsOf(band))
            {
                // The end of a run is not part of it: a run from 2 to 5 gives columns 2, 3 and 4.
                found.UnionWith(Enumerable.Range(first, end - first).Select(column => (column, band)));
            }
        }

        return found;
    }

    private static void AssertRepaintMatchesFresh(List<FillRecord.Fill> before, List<FillRecord.Fill> after)
    {
        var ground = Ground();
        var shown = Record(before);
        var drawing = Record(after);
        // Holds the earlier picture, as the buffer does when a repaint begins.
        var used = Painted(ground, shown);

        var tiles = new TileSet(Width, Height);
        drawing.AddDifferences(shown, tiles);
        // The ground has to come back before the replay: without it, earlier fills that are now
        // gone would stay visible, and after it, it would cover the new ones.
        used.CopyFrom(ground, tiles);
        used.Replay(drawing, tiles);

        Assert.Equal(Painted(ground, drawing).Pixels.ToArray(), used.Pixels.ToArray());
    }

    private static PixelBuffer Ground()
    {
        var ground = new PixelBuffer(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            // Each row has a colour of its own, so ground restored from the wrong row shows up.
            // The largest value, 3 * 47 = 141, fits a byte.
            ground.Fill(0, y, Width, 1, new Color32((byte)y, (byte)(3 * y), 40));
        }

        return ground;
    }

    /// <summary>Every fill painted straight over the ground, as if none were noted, in its order.</summary>
    private static PixelBuffer Painted(PixelBuffer ground, FillRecord fills)
    {
        var painted = new PixelBuffer(Width, Height);
        painted.CopyFrom(ground);
        foreach (var fill in fills.Fills)
        {
            painted.Fill(fill.Left, fill.Top, fill.Right - fill.Left, fill.Bottom - fill.Top, fill.Color);
        }

        return painted;
    }

    /// <summary>The fills as the buffer notes them: clipped, and without those that miss it.</summary>
    private static FillRecord Record(List<FillRecord.Fill> fills)
    {
        var (record, buffer) = (new FillRecord(), new PixelBuffer(Width, Height));
        buffer.Recording = record;
        foreach (var fill in fills)
        {
            // The width or height may be zero or negative here; it is left to the buffer what it
            // notes.
            buffer.Fill(fill.Left, fill.Top, fill.Right - fill.Left, fill.Bottom - fill.Top, fill.Color);
        }

        return record;
    }

    /// <summary>
    /// The same seed gives the same fills again, so a failure can be repeated, and different seeds
    /// keep added fills apart from those already there.
    /// </summary>
    private static List<FillRecord.Fill> Some(int count, int seed)
    {
        var random = new Random(seed);
        return [.. Enumerable.Range(0, count).Select(_ => Fill(random))];
    }

    /// <summary>Fills within the top-left corner, as a figure's are.</summary>
    private static List<FillRecord.Fill> Small(int count, int seed)
    {
        var random = new Random(seed);
        return [.. Enumerable.Range(0, Math.Max(0, count)).Select(_ => SmallFill(random))];
    }

    private static FillRecord.Fill SmallFill(Random random)
    {
        var (x, y) = (random.Next(8), random.Next(8));
        // The upper bounds are exclusive, so sides are 1 to 3 long and no edge passes 7 + 3 = 10.
        // Such a fill is never empty or clipped, even after a move by 1.
        return new FillRecord.Fill(x, y, x + random.Next(1, 4), y + random.Next(1, 4), Colours[random.Next(Colours.Length)]);
    }

    private static FillRecord.Fill Fill(Random random)
    {
        var (x, y) = (random.Next(-8, Width + 8), random.Next(-8, Height + 8));
        return new FillRecord.Fill(x, y, x + random.Next(-4, 24), y + random.Next(-4, 24), Colours[random.Next(Colours.Length)]);
    }

    private static FillRecord.Fill Moved(FillRecord.Fill fill, int by) =>
        fill with { Left = fill.Left + by, Right = fill.Right + by, Top = fill.Top + by, Bottom = fill.Bottom + by };
}
