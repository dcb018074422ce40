namespace Lumenbrook.Presentation;

/// <summary>The shop master and familiar at double size on a transparent ground.</summary>
internal static class MasterPortrait
{
    public const int Width = 96;
    public const int Height = 112;

    private const int Scale = 2;

    // Shared, so that an animated portrait allocates nothing; portraits are painted on the main thread only.
    private static readonly PixelBuffer PortraitPixels = new(Width, Height);

    public static void Paint(Texture? target, MasterLooks looks, float time)
    {
        if (target is not { Width: Width, Height: Height })
        {
            throw new ArgumentException("Arcane Master portraits use a 96 by 112 texture.", nameof(target));
        }

        PortraitPixels.Clear();
        MasterFigure.PaintShopManager(new AvatarCanvas(PortraitPixels, 32, 102, Scale, false), time, looks);
        var ground = new AvatarCanvas(PortraitPixels, 66 + Nearest(9 * Familiars.Position(time)), 104, Scale, Familiars.FacingLeft(time));
        Familiars.PaintWalkingPet(ground, time, looks.Familiar);
        target.Upload(PortraitPixels.Pixels);
    }
}
