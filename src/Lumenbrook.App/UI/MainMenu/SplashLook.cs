/*
 * Builds the splash screen's elements and leaves them inactive until QuillmarshSplashView.PlayOnce
 * shows them. Author creates the backdrop, then the mark and the skip button, and hands both to
 * the view together with the canvas group that fades them.
 */
using System.Numerics;
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The maker's emblem and name on a plain night, in front of everything else on the screen.</summary>
internal static class SplashLook
{
    private const float EmblemSize = 384;
    /// <summary>
    /// The 104 below the emblem holds the gap of CardPadding and the name's row of 88.
    /// </summary>
    private static readonly Vector2 MarkSize = new(640, EmblemSize + 104);

    public static void Author(Node root)
    {
        // A sibling of the given root and not a child, so it can cover that whole screen.
        var splash = new Node("Quillmarsh splash", root.Parent).Stretch();
        // Catches the pointer, so that presses do not reach the menu below.
        splash.Paint(null, Kit.Palette.ink).RaycastTarget = true;
        splash.Add(
            new QuillmarshSplashView { group = splash.Add<CanvasGroup>(), mark = AddMark(splash), skipButton = AddSkipButton(splash) });
        splash.SetActive(false);
    }

    private static Node AddMark(Node splash)
    {
        var mark = new Node("Maker's mark", splash).Center(MarkSize);
        // Centred across the mark: (640 - 384) / 2 = 128.
        mark.AddGroup("Emblem", Square((MarkSize.X - EmblemSize) / 2, 0, EmblemSize))
            .Add(new RawImage { Texture = Resources.LoadTexture("Art/Quillmarsh"), RaycastTarget = false });
        var name = new TextRole(72, Kit.Palette.paper, Pixel: true);
        mark.AddLabel(
            "Maker's name", "QUILLMARSH", (0, EmblemSize + CardPadding, MarkSize.X, 88), name, alignment: TextAlignment.MiddleCenter);
        return mark;
    }

    private static Button AddSkipButton(Node splash)
    {
        const float Margin = 40;
        // The frame has the fixed size of Area.Screen, while the splash stretches with its parent.
        // The button's place is therefore counted from the frame's corner.
        var frame = new Node("Splash frame", splash).Center(new Vector2(Area.Screen.Width, Area.Screen.Height));
        var area = Square(Area.Screen.Width - Margin - Control, Area.Screen.Height - Margin - Control);
        frame.AddLabel("Skip caption", "Skip", Before(area, 80), TextRole.Note, alignment: TextAlignment.MiddleRight);
        return frame.AddButton("SkipSplashButton").AsIconButton(area, "skip", "Skip", Kit.Palette.muted);
    }
}
