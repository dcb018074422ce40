namespace Lumenbrook.Engine.Tests;

public sealed class TileRowsTests
{
    /// <summary>
    /// What a repaint compares and restores is only what these runs cover, so every marked pixel must lie in a run, across
    /// the boundaries between words and up to a narrow last column, while a gap between two marks stays out.
    /// </summary>
    [Theory]
    [InlineData(720, "3-5", "0-8")]
    [InlineData(720, "8-16 16-17", "8-24")]
    [InlineData(720, "1-2 40-41", "0-8 40-48")]
    [InlineData(720, "500-530", "496-536")]
    [InlineData(720, "511-513 700-720", "504-520 696-720")]
    [InlineData(20, "17-18", "16-20")]
    [InlineData(1030, "0-1030", "0-1030")]
    [InlineData(720, "", "")]
    public void RunsCoverEveryMarkedPixelAndNoUnmarkedTile(int width, string marks, string expected)
    {
        var tiles = new TileRows(width, 3);
        foreach (var (left, right) in Spans(marks))
        {
            tiles.Mark(1, 2, left, right);
        }

        var either = new TileRows(width, 3);
        var below = new TileRows(width, 3);
        below.Mark(2, 3, width - 1, width);
        either.SetToEither(tiles, below);

        Assert.Equal(["", expected, ""], [Runs(tiles, 0), Runs(tiles, 1), Runs(tiles, 2)]);
        Assert.Equal([expected, $"{(width - 1) / TileRows.TileSize * TileRows.TileSize}-{width}"], [Runs(either, 1), Runs(either, 2)]);
    }

    private static IEnumerable<(int Left, int Right)> Spans(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(span => span.Split('-'))
            .Select(ends => (int.Parse(ends[0]), int.Parse(ends[1])));

    private static string Runs(TileRows tiles, int row)
    {
        var runs = new List<string>();
        for (var column = 0; tiles.NextRun(row, ref column) is { IsEmpty: false } run;)
        {
            runs.Add($"{run.Left}-{run.Right}");
        }

        return string.Join(' ', runs);
    }
}
