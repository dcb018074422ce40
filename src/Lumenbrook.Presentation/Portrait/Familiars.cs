/*
 * Moves and paints the shop master's pet from a time value alone, storing nothing between calls.
 * PaintWalkingPet chooses a painter, lays the shadow at the canvas origin and then runs the
 * painter over it. The owl, slime and sprite paint on a canvas raised from the ground, so they
 * rise and fall while the shadow stays put.
 */
using static Lumenbrook.Presentation.MasterLooks;

namespace Lumenbrook.Presentation;

/// <summary>Walks and paints the shop master's pet.</summary>
internal static class Familiars
{
    /// <summary>
    /// Position and FacingLeft must share this value, or the pet would turn at the wrong moments of
    /// its walk.
    /// </summary>
    private const double LegSeconds = 4.25;

    public static double Position(double time) => WorkerPatrol.Position(time, LegSeconds, 0);

    public static bool FacingLeft(double time) => WorkerPatrol.FacingLeft(time, LegSeconds, 0);

    public static void PaintWalkingPet(AvatarCanvas ground, float time, Familiar pet)
    {
        Action<AvatarCanvas, float>? paint = pet switch
        {
            Familiar.Cat => PaintCat,
            Familiar.Owl => PaintOwl,
            Familiar.Slime => PaintSlime,
            Familiar.Sprite => PaintSprite,
            _ => null,
        };
        // None and undefined numbers have no painter, so not even a shadow is drawn.
        if (paint is not null)
        {
            ground.E(0, -1, 7, 2, Shadow);
            paint(ground, time);
        }
    }

    /// <summary>
    /// The cosine term runs from 0 to 2, so the lift varies between 3 and 5 pixels and never
    /// reaches the ground.
    /// </summary>
    private static AvatarCanvas Hover(AvatarCanvas ground, float angle) => ground.Offset(0, -3 - Nearest(1 - Math.Cos(angle)));

    private static void PaintCat(AvatarCanvas canvas, float time)
    {
        // Rounds to -1, 0 or 1. The legs use it with opposite signs: 1 puts them at -6 and 4, -1
        // at -4 and 2.
        var step = Nearest(Math.Sin(7 * time));
        canvas.R(-6, -8, 11, 7, Outline);
        canvas.R(-5, -7, 9, 5, Purple);
        canvas.R(0, -13, 8, 8, Outline);
        canvas.R(1, -12, 6, 6, Purple);
        canvas.R(0, -16, 3, 5, Outline);
        canvas.R(6, -16, 3, 5, Outline);
        canvas.R(1, -14, 1, 2, Pink);
        canvas.R(7, -14, 1, 2, Pink);
        canvas.R(3, -11, 1, 2, Gold);
        canvas.R(6, -11, 1, 2, Gold);
        canvas.R(7, -8, 2, 1, Pink);
        canvas.R(-step - 5, -2, 3, 2, Outline);
        canvas.R(step + 3, -2, 3, 2, Outline);
        canvas.L(-6, -5, -9, -8, Purple);
        canvas.L(-9, -8, -9, step - 12, Purple);
    }

    private static void PaintOwl(AvatarCanvas ground, float time)
    {
        var canvas = Hover(ground, 2.6f * time);
        var flap = Nearest(3 * Math.Sin(8 * time));
        // Mirrors the wings through the sign of side; the body painted afterwards hides their
        // roots.
        for (var side = -1; side <= 1; side += 2)
        {
            canvas.L(4 * side, -8, 9 * side, flap - 8, Outline);
            canvas.L(4 * side, -7, 8 * side, flap - 7, C(180, 135, 89));
        }

        canvas.E(0, -8, 5, 7, Outline);
        canvas.E(0, -8, 4, 6, C(153, 108, 71));
        canvas.R(-4, -14, 2, 2, Highlight);
        canvas.R(3, -14, 2, 2, Highlight);
        canvas.E(-2, -10, 2, 2, Highlight);
        canvas.E(2, -10, 2, 2, Highlight);
        canvas.R(-2, -10, 1, 2, Outline);
        canvas.R(3, -10, 1, 2, Outline);
        canvas.D(1, -7, 1, Gold);
        canvas.R(-2, -1, 2, 2, Gold);
        canvas.R(2, -1, 2, 2, Gold);
    }

    private static void PaintSlime(AvatarCanvas ground, float time)
    {
        var hop = Nearest(4 * Math.Abs(Math.Sin(3.1f * time)));
        // Near the ground the slime is one pixel wider and flatter. Its centre drops by the same
        // pixel, so its underside stays at the canvas origin.
        var squash = hop < 2 ? 1 : 0;
        var canvas = ground.Offset(0, -hop);
        canvas.E(0, squash - 6, 6 + squash, 6 - squash, Outline);
        canvas.E(0, squash - 6, 5 + squash, 5 - squash, Mint);
        canvas.R(-5, -3, 11, 3, Teal);
        canvas.R(-4, squash - 9, 3, 2, Highlight);
        canvas.R(-2, -5, 1, 2, Outline);
        canvas.R(3, -5, 1, 2, Outline);
        canvas.R(0, -2, 2, 1, Outline);
    }

    private static void PaintSprite(AvatarCanvas ground, float time)
    {
        var canvas = Hover(ground, 2.1f * time);
        // The wings take opposite signs: a flutter of 2 puts them at -9 and -13.
        var flutter = Nearest(2 * Math.Sin(9 * time));
        canvas.D(-5, flutter - 11, 3, Lilac);
        canvas.D(5, -flutter - 11, 3, Mint);
        canvas.D(0, -11, 4, Outline);
        canvas.D(0, -12, 3, Highlight);
        canvas.R(-1, -12, 1, 1, Outline);
        canvas.R(2, -12, 1, 1, Outline);
        canvas.R(0, -7, 2, 4, Gold);
        canvas.R(-6, -18, 1, 3, Highlight);
        canvas.R(-7, -17, 3, 1, Highlight);
    }
}
