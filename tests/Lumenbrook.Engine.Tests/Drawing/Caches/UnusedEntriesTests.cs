namespace Lumenbrook.Engine.Tests.Drawing;

public sealed class UnusedEntriesTests
{
    /// <summary>
    /// A cache that keeps at most eight entries, in frame 9, with entries last used in the frames given: at the limit it keeps
    /// all; past it, it forgets those used longest ago down to six, of those last used together the first kept first; and what
    /// frame 9 used stays even past the limit.
    /// </summary>
    [Theory]
    [InlineData("1 2 3 4 5 6 7 8", "0 1 2 3 4 5 6 7")]
    [InlineData("5 1 4 2 8 3 7 6 0", "0 2 4 5 6 7")]
    [InlineData("3 3 3 3 3 3 3 3 3 3", "4 5 6 7 8 9")]
    [InlineData("9 9 9 9 9 9 9 9 9 1 2", "0 1 2 3 4 5 6 7 8")]
    [InlineData("9 8 9 8 9 8 9 8 9", "0 2 4 6 7 8")]
    public void PastItsLimitACacheForgetsTheLongestUnusedDownToThreeQuarters(string lastUsed, string kept)
    {
        var entries = lastUsed.Split(' ').Select((frame, index) => (index, frame: long.Parse(frame))).ToDictionary();

        new UnusedEntries<int>().Forget(entries, static frame => frame, frame: 9, mostKept: 8);

        Assert.Equal(kept, string.Join(' ', entries.Keys.Order()));
    }
}
