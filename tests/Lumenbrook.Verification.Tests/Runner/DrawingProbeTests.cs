/*
 * Offers DrawingProbe.CaptureDraws five ways of producing a picture of the same stage and expects
 * only the real renderer to pass. A theory row names the capture, the switch in the test turns
 * that name into a delegate, and two helpers build the impostors. Screen and pictures share Width
 * and Height, except in the row where the size is what must be rejected.
 */
namespace Lumenbrook.QA.Tests.Runner;

/// <summary>A capture that does not really draw the stage fails the probe, however plausible the picture it hands back.</summary>
public sealed class DrawingProbeTests
{
    private const int Width = 320;
    private const int Height = 200;

    public static TheoryData<string, bool> Captures => new()
    {
        { "the renderer", true },
        { "a picture that nothing was drawn into", false },
        { "a picture of one colour", false },
        { "a picture that changes between captures", false },
        { "a picture of another size", false },
    };

    [Theory]
    [MemberData(nameof(Captures))]
    public void OnlyARealDrawingPasses(string capture, bool passes)
    {
        using var host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "lumenbrook-probe-unused"), screen: new Screen(Width, Height));
        using var renderer = new Renderer(host.Stage);
        var calls = 0;
        // A row name without an arm of its own falls through to the nudged capture, so a new row
        // in Captures needs a new arm here.
        Func<Texture> captures = capture switch
        {
            "the renderer" => renderer.Capture,
            "a picture that nothing was drawn into" => () => new Texture(Width, Height, "Blank"),
            "a picture of one colour" => () => Filled(Width, Height, new Color32(255, 0, 255)),
            "a picture of another size" => () => Filled(Width, Height - 1, new Color32(255, 0, 255)),
            _ => () => Nudged(renderer.Capture(), ++calls),
        };

        Assert.Equal(passes, DrawingProbe.CaptureDraws(host.Stage, captures));
    }

    private static Texture Filled(int width, int height, Color32 color)
    {
        var picture = new Texture(width, height, "Filled");
        picture.Upload(Enumerable.Repeat(color, width * height).ToArray());
        return picture;
    }

    /// <summary>Changes the grey of one pixel in the bottom-right corner, by how many captures came before.</summary>
    private static Texture Nudged(Texture capture, int calls)
    {
        var pixels = capture.Pixels.ToArray();
        // Index 319 is the last pixel of the first row. The first capture gets grey 1 there and
        // the second grey 2, so two captures of an unchanged stage still differ.
        pixels[Width - 1] = new Color32((byte)calls, (byte)calls, (byte)calls);
        capture.Upload(pixels);
        return capture;
    }
}
