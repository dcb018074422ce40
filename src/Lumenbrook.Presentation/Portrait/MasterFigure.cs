/*
 * Draws the shop master from plain shapes, in figure coordinates where x is 0 on the centre line,
 * y is 0 at the ground and negative values go up. PaintShopManager turns the time into one sway
 * offset and one blink flag, then calls the part painters from back to front, so the order of
 * those calls decides what hides what. Hair and hats are painted by MasterHair and MasterHats, in
 * passes on either side of the head. PaintCounterHand is a separate entry point for the arm on the
 * counter. No state is kept between frames.
 */
using static Lumenbrook.Presentation.MasterLooks;

namespace Lumenbrook.Presentation;

/// <summary>Paints the shop master, back to front.</summary>
internal static class MasterFigure
{
    private const float BlinkPeriod = 5.3f;
    /// <summary>
    /// The eyes close while the remainder of the time passes 5.12, about 0.18 out of every 5.3: at
    /// 5.2 they are shut, at 5.4 the remainder is 0.1 and they are open.
    /// </summary>
    private const float BlinkStart = 5.12f;

    public static void PaintShopManager(AvatarCanvas canvas, float time, MasterLooks looks)
    {
        // The swing stays below one pixel before rounding, so sway is -1, 0 or 1; hair, robe and
        // arms share it to move together.
        var sway = Nearest(0.7 * Math.Sin(0.85f * time));
        var hair = new MasterHair(canvas, looks, sway);
        canvas.E(0, -1, 13, 3, Shadow);
        hair.PaintManagerHairBack();
        PaintBoots(canvas);
        PaintRobe(canvas, looks, sway);
        PaintArms(canvas, looks, sway);
        PaintCollar(canvas, looks.Skin);
        // This must follow the collar and precede the head: the hood's back hides the neck and the
        // back hair around it, and the face then lands on top.
        MasterHats.PaintBack(canvas, looks);
        PaintHead(canvas, looks.Skin);
        hair.PaintManagerHairFront();
        PaintFace(canvas, looks.Skin, blinking: time % BlinkPeriod > BlinkStart);
        // Hats follow the front hair so that a brim covers the fringe.
        MasterHats.PaintFront(canvas, looks);
        // The book comes last because it overlaps the right hand, which makes it look held.
        PaintBook(canvas);
    }

    /// <summary>The arm that reaches over the counter, with a coin while a sale is being made.</summary>
    public static void PaintCounterHand(AvatarCanvas canvas, float time, MasterLooks looks, bool trading)
    {
        // The hand slides up to 2 pixels either way during a sale and rests otherwise. The
        // shoulder end of the line stays at 9, so the arm stretches, and the coin starts just past
        // the fingers.
        var reach = trading ? Nearest(2 * Math.Sin(3 * time)) : 0;
        canvas.L(9, -17, reach + 19, -14, looks.Robe);
        canvas.R(reach + 18, -15, 5, 4, looks.Skin);
        canvas.R(reach + 19, -15, 3, 1, Lighten(looks.Skin, 12));
        if (trading)
        {
            canvas.R(reach + 23, -16, 5, 2, Cream);
            canvas.R(reach + 24, -16, 2, 1, Gold);
        }
    }

    private static void PaintBoots(AvatarCanvas canvas)
    {
        canvas.R(-8, -5, 7, 5, Outline);
        canvas.R(2, -5, 7, 5, Outline);
        canvas.R(-7, -4, 4, 1, Trim);
        canvas.R(3, -4, 4, 1, Trim);
    }

    private static void PaintRobe(AvatarCanvas canvas, MasterLooks looks, int sway)
    {
        canvas.R(-9, -23, 19, 18, Outline);
        canvas.R(sway - 12, -19, 25, 14, Outline);
        canvas.R(sway - 9, -20, 19, 15, looks.RobeShade);
        // The still front panel covers the middle of the swaying layers, so only the skirt's edges
        // and hem seem to move.
        canvas.R(-7, -23, 15, 18, looks.Robe);
        canvas.R(-5, -21, 3, 15, looks.RobeLight);
        canvas.R(5, -20, 3, 15, looks.RobeShade);
        canvas.R(sway - 10, -7, 21, 2, Trim);
        canvas.R(sway - 7, -9, 2, 2, Highlight);
        canvas.R(sway + 6, -9, 2, 2, Highlight);
    }

    private static void PaintArms(AvatarCanvas canvas, MasterLooks looks, int sway)
    {
        canvas.R(sway - 9, -19, 3, 9, looks.RobeLight);
        canvas.R(sway - 11, -13, 4, 4, looks.Skin);
        canvas.R(8, -20, 4, 10, looks.Robe);
        canvas.R(9, -13, 4, 4, looks.Skin);
    }

    private static void PaintCollar(AvatarCanvas canvas, Color32 skin)
    {
        canvas.R(-7, -24, 15, 3, Trim);
        canvas.D(0, -21, 3, Outline);
        canvas.D(0, -21, 2, C(143, 219, 180));
        canvas.R(-2, -25, 5, 4, Darken(skin, 19));
    }

    private static void PaintHead(AvatarCanvas canvas, Color32 skin)
    {
        // Two crossed rectangles give the head cut corners. The skin repeats them one pixel inside
        // but runs to the bottom row, which leaves the chin open to the neck.
        canvas.R(-7, -36, 15, 12, Outline);
        canvas.R(-8, -33, 17, 7, Outline);
        canvas.R(-6, -35, 13, 11, skin);
        canvas.R(-7, -32, 15, 6, skin);
        canvas.R(-6, -35, 3, 8, Lighten(skin, 12));
        canvas.R(5, -31, 2, 6, Darken(skin, 16));
        canvas.R(-9, -31, 2, 4, skin);
        canvas.R(8, -31, 2, 4, skin);
    }

    private static void PaintFace(AvatarCanvas canvas, Color32 skin, bool blinking)
    {
        var eyeHeight = blinking ? 1 : 2;
        canvas.R(-4, -29, 2, eyeHeight, Outline);
        canvas.R(3, -29, 2, eyeHeight, Outline);
        canvas.R(0, -28, 1, 2, Darken(skin, 30));
        canvas.R(-2, -25, 4, 1, Darken(skin, 45));
    }

    private static void PaintBook(AvatarCanvas canvas)
    {
        canvas.R(6, -14, 6, 7, C(109, 72, 52));
        canvas.R(6, -14, 6, 2, Trim);
        canvas.R(8, -11, 2, 2, Highlight);
    }
}
