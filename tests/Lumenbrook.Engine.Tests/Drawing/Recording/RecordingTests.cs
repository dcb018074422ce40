using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine.Tests.Drawing;

/// <summary>A recording's lists say the same of its commands, however a command is put in place of another.</summary>
public class RecordingTests
{
    /// <summary>
    /// A command put in place of a copied one is a copy no longer: the run that held it is split around it, and what is left
    /// of it still pairs each copy with the command it was copied from. One recorded afresh after the copies is no run's.
    /// </summary>
    [Theory]
    [InlineData(0, "1+1:3 5+6:3")]
    [InlineData(2, "0+0:2 3+3:1 5+6:3")]
    [InlineData(3, "0+0:3 5+6:3")]
    [InlineData(4, "0+0:4 5+6:3")]
    [InlineData(6, "0+0:4 5+6:1 7+8:1")]
    public void ACommandPutInPlaceOfACopyIsNoLongerListedAsOne(int replaced, string copiesAfter)
    {
        var earlier = new Recording();
        for (var index = 0; index < 9; index++)
        {
            earlier.Add(Box(index, Color.White));
        }

        var recording = new Recording();
        recording.CopyAsThey(earlier, 0, 4);
        recording.Add(Box(20, Color.White));
        recording.CopyAsThey(earlier, 6, 3);

        recording.Replace(replaced, Box(replaced, Color.Black));

        Assert.Equal(copiesAfter, string.Join(' ', recording.Copies.ToArray().Select(run => $"{run.Start}+{run.From}:{run.Count}")));
        Assert.Equal(Color.Black, recording.At(replaced).Tint);
    }

    /// <summary>Whether a command is drawn whole is listed once, so a command that would change it cannot be put in place.</summary>
    [Fact]
    public void ACommandThatIsDrawnWholeWhereTheOneItReplacesIsNotIsRefused()
    {
        var recording = new Recording();
        recording.Add(Box(0, Color.White));

        var turned = Box(0, Color.White) with { Transform = Matrix3x2.CreateRotation(0.3f) };

        Assert.Throws<ArgumentException>(() => recording.Replace(0, turned));
        Assert.Empty(recording.DrawnWhole.ToArray());
    }

    private static DrawCommand Box(int index, Color color)
    {
        var pixels = SKRectI.Create(index * 10, 0, 8, 8);
        return new DrawCommand
        {
            Area = SKRect.Create(pixels.Left, 0, 8, 8),
            Transform = Matrix3x2.Identity,
            Pixels = pixels,
            Bounds = pixels,
            Clip = pixels,
            Tint = color,
        };
    }
}
