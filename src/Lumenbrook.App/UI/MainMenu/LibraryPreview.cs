/*
 * Paints the animated library picture of the main menu and lends it to the menu's image. The
 * constructor swaps the painter's texture in, DrawWhenDue repaints it at a limited rate from the
 * view's preview settings, and Dispose puts the earlier texture back. CreateStill takes the same
 * RenderLibrary path with a painter and scene of its own, so it leaves the live picture alone.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Presentation;

namespace Lumenbrook.UI;

/// <summary>The living room behind the menu: a made-up workshop that the floor's painter draws a few times a second.</summary>
internal sealed class LibraryPreview : IDisposable
{
    private const int UnlockedRecipes = 8;
    private const double CraftProgress = 0.6;
    private const int Stock = 3;
    private static readonly double[] ProducerProgress = [0.4, 0.3, 0.6, 0.2, 0.7, 0.3, 0.4, 0.6];

    private readonly MainMenuView view;
    private readonly Texture? authoredLibraryTexture;
    private readonly PixelWorkshop artwork = new();
    private readonly FloorInput scene = NewScene();
    private double nextDraw;

    public LibraryPreview(MainMenuView view)
    {
        this.view = view;
        authoredLibraryTexture = view.LibraryImage.Texture;
        view.LibraryImage.Texture = artwork.Texture;
    }

    /// <summary>
    /// The pixels are uploaded before the painter is disposed on return, and time 0 makes the still
    /// independent of the clock.
    /// </summary>
    public static Texture CreateStill(MainMenuView view)
    {
        using var painter = new PixelWorkshop();
        RenderLibrary(painter, NewScene(), view, time: 0);
        var still = new Texture(PixelWorkshop.Width, PixelWorkshop.Height, "Main menu library preview");
        still.Upload(painter.Texture!.Pixels);
        return still;
    }

    public void DrawWhenDue(double now)
    {
        if (now >= nextDraw)
        {
            // The view's default of 8.333333 frames a second gives a step of 0.12 seconds. The
            // lower bound of 1 keeps a zero or negative setting out of the division.
            nextDraw = now + (1 / Math.Max(1, view.previewFramesPerSecond));
            RenderLibrary(artwork, scene, view, view.animateLibrary ? (float)(now * view.previewTimeScale) : 0);
        }
    }

    public void Dispose()
    {
        // A texture that something else has set since then stays. The swap comes before the
        // disposal, so that the image is not left with the painter's texture.
        if (view.LibraryImage.Texture == artwork.Texture)
        {
            view.LibraryImage.Texture = authoredLibraryTexture;
        }

        artwork.Dispose();
    }

    private static FloorInput NewScene() => new()
    {
        unlocked = UnlockedRecipes,
        producerProgress = ProducerProgress,
        craftingProgress = new double[Economy.RoomCount],
        roomStock = new int[Economy.RoomCount],
        craftingLevels = new int[Economy.RoomCount],
        specializations = new int[Economy.RoomCount],
        rareRecipes = new bool[Economy.RoomCount],
    };

    // The painter itself clamps the theme and the specialisation.
    private static void RenderLibrary(PixelWorkshop painter, FloorInput scene, MainMenuView view, float time)
    {
        (scene.time, scene.room, scene.theme) = (time, Math.Clamp(view.previewRoom, 0, ShopRooms.Count - 1), view.previewTheme);
        for (var slot = 0; slot < Economy.RoomCount; slot++)
        {
            // This reads scene.room, which must be set first. Slots that are not shown are reset
            // as well, so nothing lingers after previewRoom changes.
            var shown = slot == ShopRooms.CraftRoomForVisual(scene.room);
            scene.craftingLevels![slot] = shown ? Math.Max(1, view.previewCraftLevel) : 1;
            scene.craftingProgress![slot] = shown ? CraftProgress : 0;
            scene.roomStock![slot] = shown ? Stock : 0;
            scene.specializations![slot] = shown ? view.previewSpecialization : 0;
            scene.rareRecipes![slot] = shown && view.previewRareRecipe;
        }

        painter.Render(scene);
    }
}
