/*
 * Draws the hair style chosen in the looks as two passes, which the caller must place itself: the
 * back pass before the body and the front pass after the head. The front pass lays down a fringe
 * shared by the styles with hair, then adds the shapes of the one chosen, while a bald head takes
 * its own path. Positions are fixed numbers in the figure's coordinates, and only the ponytail and
 * the long locks add the sway given at construction. Both passes use the same three shades.
 */
using static Lumenbrook.Presentation.MasterLooks;

namespace Lumenbrook.Presentation;

/// <summary>Paints the shop master's hair: one layer behind the body and one over the head.</summary>
internal readonly struct MasterHair(AvatarCanvas canvas, MasterLooks looks, int sway)
{
    /// <summary>
    /// Reading looks.Hair looks the palette up again each time, so the colour and its lighter and
    /// darker shades are worked out once here.
    /// </summary>
    private readonly Color32 hair = looks.Hair;
    private readonly Color32 light = Lighten(looks.Hair, 23);
    private readonly Color32 dark = Darken(looks.Hair, 23);

    public void PaintManagerHairBack()
    {
        // Short, SidePart and Bald have no case because nothing of theirs shows behind the body.
        switch (looks.HairStyle)
        {
            case HairStyle.Bob:
                PaintFall(18);
                break;
            // The braids share the long fall, which ends at row -13, level with the tips that
            // PaintBraids adds in front.
            case HairStyle.Long or HairStyle.Braids:
                PaintFall(25);
                break;
            case HairStyle.Ponytail:
                PaintPonytailBack();
                break;
            case HairStyle.Bun:
                PaintBunBack();
                break;
            case HairStyle.Curly:
                PaintCurlsBack();
                break;
            case HairStyle.Afro:
                PaintAfroBack();
                break;
        }
    }

    public void PaintManagerHairFront()
    {
        // Bald has to leave before the fringe, which is painted for whatever style gets past this
        // point.
        if (looks.HairStyle == HairStyle.Bald)
        {
            PaintBaldCrown();
            return;
        }

        PaintFringe();
        // The looks only yield defined styles, and each one left has a case. A new style without a
        // case would show the bare fringe.
        switch (looks.HairStyle)
        {
            case HairStyle.Short:
                PaintShort();
                break;
            case HairStyle.SidePart:
                PaintSidePart();
                break;
            case HairStyle.Bob:
                PaintBob();
                break;
            case HairStyle.Long:
                PaintLong();
                break;
            case HairStyle.Ponytail:
                PaintPonytail();
                break;
            case HairStyle.Bun:
                PaintBun();
                break;
            case HairStyle.Curly:
                PaintRinglets();
                break;
            case HairStyle.Afro:
                PaintAfro();
                break;
            case HairStyle.Braids:
                PaintBraids();
                break;
        }
    }

    /// <summary>
    /// The fill starts one row lower but ends on the same row as the outline, so the rim shows at
    /// the top and sides only. A length of 18 covers rows -37 to -20.
    /// </summary>
    private void PaintFall(int length)
    {
        canvas.R(-10, -37, 21, length, Outline);
        canvas.R(-9, -36, 19, length - 1, dark);
    }

    /// <summary>
    /// The fill's radii are one smaller, which leaves a thin rim. Both radii must stay above 1 for
    /// a fill to remain; the smallest passed is 4.
    /// </summary>
    private void PaintCurl(int x, int y, int rx, int ry)
    {
        canvas.E(x, y, rx, ry, Outline);
        canvas.E(x, y, rx - 1, ry - 1, hair);
    }

    private void PaintPonytailBack()
    {
        canvas.E(10, -31, 4, 5, Outline);
        // Only the tail follows the sway. The knot, the gold tie and the highlight stay put, and
        // the tie is painted later to cover the join.
        canvas.R(sway + 9, -30, 6, 14, dark);
        canvas.R(sway + 10, -28, 3, 12, hair);
        canvas.R(sway + 11, -18, 3, 5, hair);
        canvas.R(9, -31, 5, 2, Gold);
        canvas.R(10, -29, 2, 7, light);
    }

    private void PaintBunBack()
    {
        PaintCurl(2, -39, 6, 5);
        PaintCurl(10, -27, 4, 4);
        canvas.R(9, -29, 2, 1, light);
    }

    private void PaintCurlsBack()
    {
        for (var k = 0; k < 6; k++)
        {
            // Centres run from -8 to 7 in steps of 3, less than the radius of 4, so the curls
            // overlap into one mass; odd ones sit a row higher for a bumpy top.
            PaintCurl(-8 + (3 * k), -37 - (k % 2), 4, 4);
        }

        for (var y = -32; y <= -24; y += 4)
        {
            PaintCurl(-9, y, 4, 4);
            PaintCurl(9, y, 4, 4);
        }
    }

    private void PaintAfroBack()
    {
        canvas.E(0, -32, 13, 13, Outline);
        // The fill is one smaller and one higher than the outline, so both touch row -45 at the
        // top and the rim is thickest underneath.
        canvas.E(0, -33, 12, 12, hair);
        for (var k = 0; k < 8; k++)
        {
            var x = -10 + (3 * k);
            canvas.R(x, -39 - (k % 3), 2, 2, light);
            canvas.R(x, -23 + (k % 2), 2, 2, dark);
        }
    }

    private void PaintBaldCrown()
    {
        canvas.R(-5, -38, 11, 3, Outline);
        // The skin reaches down over the head's top outline at row -36, so the raised crown and
        // the face join without a line.
        canvas.R(-4, -37, 9, 3, looks.Skin);
        canvas.R(-3, -37, 5, 1, Lighten(looks.Skin, 12));
    }

    private void PaintFringe()
    {
        // The band is 17 wide, the same as the head's outline, and hides its top edge.
        canvas.R(-8, -37, 17, 5, hair);
        canvas.R(-6, -37, 10, 2, light);
        canvas.R(-8, -34, 3, 7, hair);
        canvas.R(7, -34, 2, 6, hair);
    }

    private void PaintShort()
    {
        canvas.R(-5, -33, 4, 2, hair);
        canvas.R(2, -33, 4, 1, hair);
    }

    private void PaintSidePart()
    {
        for (var i = 0; i < 5; i++)
        {
            // The strands step right by 2 and drop a row at every second one, at rows -34, -34,
            // -33, -33 and -32, which makes a slanting sweep.
            canvas.R((2 * i) - 6, -34 + (i / 2), 4, 2, hair);
        }

        canvas.R(5, -32, 3, 7, dark);
        canvas.R(-6, -34, 3, 1, light);
        canvas.R(3, -36, 1, 3, Outline);
    }

    private void PaintBob()
    {
        canvas.R(-9, -33, 4, 12, hair);
        canvas.R(7, -33, 4, 12, hair);
        canvas.R(-8, -31, 1, 9, light);
        canvas.R(8, -30, 1, 9, light);
        // The dark tips fill rows -21 and -20, just below the side panels, and end level with the
        // fall painted behind.
        canvas.R(-8, -21, 4, 2, dark);
        canvas.R(6, -21, 4, 2, dark);
        canvas.R(-5, -33, 11, 2, hair);
    }

    private void PaintLong()
    {
        // These front locks sway while the fall behind them stays still.
        canvas.R(sway - 9, -32, 4, 18, hair);
        canvas.R(sway + 7, -32, 4, 18, hair);
        canvas.R(sway - 8, -29, 1, 14, light);
        canvas.R(sway + 8, -28, 1, 13, light);
        canvas.R(-5, -34, 4, 3, hair);
        canvas.R(3, -34, 4, 3, hair);
    }

    private void PaintPonytail()
    {
        canvas.R(-6, -34, 12, 2, hair);
        canvas.R(-8, -30, 2, 6, dark);
        canvas.R(6, -32, 3, 3, hair);
    }

    private void PaintBun()
    {
        canvas.R(-6, -33, 6, 2, hair);
        canvas.R(-8, -29, 2, 6, hair);
        canvas.R(-8, -24, 3, 2, light);
        canvas.R(7, -25, 3, 2, Gold);
    }

    private void PaintRinglets()
    {
        for (var k = 0; k < 4; k++)
        {
            var x = -6 + (3 * k);
            canvas.E(x + 1, -33 + (k % 2), 2, 2, hair);
            canvas.R(x, -34 + (k % 2), 1, 1, light);
        }

        canvas.R(-10, -28, 2, 5, light);
        canvas.R(9, -28, 2, 4, light);
    }

    private void PaintAfro()
    {
        // The side blocks cover the ears, which the head pass has already painted.
        canvas.R(-11, -32, 4, 9, hair);
        canvas.R(8, -32, 4, 9, hair);
        canvas.R(-6, -34, 12, 2, hair);
        canvas.R(-10, -28, 2, 3, light);
        canvas.R(9, -25, 2, 3, light);
    }

    private void PaintBraids()
    {
        canvas.R(-6, -34, 5, 2, hair);
        canvas.R(2, -34, 5, 2, hair);
        for (var k = 0; k < 5; k++)
        {
            var link = Alternate(k, hair, light);
            // Links are 3 high at a pitch of 3, so they join without gaps from row -31 to -17,
            // where the gold ties take over. The sideways shift is mirrored: when the left link
            // moves from -9 to -8, the right one moves from 7 to 6.
            canvas.R(-9 + (k % 2), -31 + (3 * k), 4, 3, link);
            canvas.R(7 - (k % 2), -31 + (3 * k), 4, 3, link);
        }

        canvas.R(-9, -16, 4, 2, Gold);
        canvas.R(7, -16, 4, 2, Gold);
        canvas.R(-8, -14, 2, 2, dark);
        canvas.R(8, -14, 2, 2, dark);
    }
}
