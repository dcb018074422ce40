/*
 * Draws the hat chosen in the looks, at fixed places in the figure's coordinates and without sway.
 * PaintBack has to run before the head and PaintFront after the front hair, so that the hood can
 * wrap round the face and the other hats can sit on the fringe. PaintFront picks one painter and
 * runs it. The cloth hats take their colours from the robe, so they change with it.
 */
using static Lumenbrook.Presentation.MasterLooks;

namespace Lumenbrook.Presentation;

/// <summary>Paints the shop master's hats.</summary>
internal static class MasterHats
{
    /// <summary>Only the hood has a part behind the head.</summary>
    public static void PaintBack(AvatarCanvas canvas, MasterLooks looks)
    {
        if (looks.Hat == Hat.MoonHood)
        {
            canvas.R(-10, -39, 21, 19, Outline);
            canvas.R(-9, -38, 19, 18, looks.RobeShade);
            canvas.R(-8, -36, 17, 15, looks.Robe);
        }
    }

    public static void PaintFront(AvatarCanvas canvas, MasterLooks looks)
    {
        // Hat.None falls to the null arm and paints nothing. The painters must share one signature
        // to fit this delegate.
        Action<AvatarCanvas, MasterLooks>? paint = looks.Hat switch
        {
            Hat.Apprentice => PaintApprenticeHat,
            Hat.WideBrim => PaintWideBrim,
            Hat.StarCrown => PaintStarCrown,
            Hat.MoonHood => PaintMoonHood,
            _ => null,
        };
        paint?.Invoke(canvas, looks);
    }

    private static void PaintApprenticeHat(AvatarCanvas canvas, MasterLooks looks)
    {
        canvas.R(-11, -37, 25, 4, Outline);
        canvas.R(-9, -37, 21, 2, looks.RobeLight);
        canvas.R(-7, -40, 17, 4, looks.Robe);
        // Each block is narrower and lies further right than the one below, so the cone bends to
        // the right.
        canvas.R(-4, -44, 13, 5, looks.Robe);
        canvas.R(0, -47, 8, 4, looks.Robe);
        canvas.R(4, -49, 5, 3, looks.RobeLight);
        canvas.R(-7, -39, 17, 2, Trim);
        canvas.D(5, -43, 2, Highlight);
    }

    private static void PaintWideBrim(AvatarCanvas canvas, MasterLooks looks)
    {
        canvas.R(-15, -36, 31, 3, Outline);
        canvas.R(-13, -36, 27, 2, looks.RobeLight);
        canvas.R(-7, -42, 16, 7, Outline);
        canvas.R(-6, -42, 14, 5, looks.Robe);
        canvas.R(-6, -38, 14, 2, Trim);
        canvas.L(9, -39, 14, -45, Mint);
        canvas.R(11, -43, 3, 2, Highlight);
    }

    /// <summary>
    /// The crown uses fixed colours only; the ignored parameter is there to match the delegate in
    /// PaintFront.
    /// </summary>
    private static void PaintStarCrown(AvatarCanvas canvas, MasterLooks _)
    {
        canvas.R(-9, -37, 19, 3, Trim);
        canvas.R(-8, -36, 17, 1, Highlight);
        // Three points stand at -8, -1 and 6. Each is 3 wide, so their middles are -7, 0 and 7,
        // where the gems go.
        for (var x = -8; x <= 6; x += 7)
        {
            canvas.R(x, -42, 3, 6, Trim);
        }

        canvas.D(-7, -42, 2, Lilac);
        canvas.D(0, -44, 2, Highlight);
        canvas.D(7, -42, 2, Lilac);
    }

    private static void PaintMoonHood(AvatarCanvas canvas, MasterLooks looks)
    {
        // The side strips line up with the outer edges of the back piece, at -10 and 10, and leave
        // the face open between them.
        canvas.R(-10, -35, 3, 15, looks.RobeLight);
        canvas.R(8, -35, 3, 15, looks.RobeShade);
        canvas.R(-8, -23, 17, 2, looks.RobeShade);
        canvas.R(-5, -38, 10, 2, Trim);
        canvas.D(0, -38, 2, Highlight);
    }
}
