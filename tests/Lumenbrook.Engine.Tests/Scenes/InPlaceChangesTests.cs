namespace Lumenbrook.Engine.Tests.Scenes;

public class InPlaceChangesTests
{
    /// <summary>
    /// A reader that has read all but the latest changes when the list fills up still finds those, so that a renderer that
    /// draws every frame never has to record everything afresh; one that read nothing for long finds that it fell behind.
    /// </summary>
    [Fact]
    public void AReaderCloseBehindKeepsFindingTheChangesAsTheOldestGo()
    {
        var changes = new InPlaceChanges();
        var graphics = Enumerable.Range(0, 3000).Select(_ => new Image()).ToArray();
        var read = 0;
        for (var index = 0; index < graphics.Length; index++)
        {
            changes.Add(graphics[index]);
            if (index % 7 == 6)
            {
                Assert.True(changes.Since(read, out var changed), $"The changes from {read} were let go.");
                Assert.Equal(graphics[read..(index + 1)], changed.ToArray());
                read = changes.Count;
            }
        }

        Assert.False(changes.Since(0, out _));
        Assert.Equal(3000, changes.Count);
    }
}
