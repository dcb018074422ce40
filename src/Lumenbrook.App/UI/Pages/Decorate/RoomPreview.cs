using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>A still picture of a room in a drafted look, painted again only when the draft changes.</summary>
internal sealed class RoomPreview : IDisposable
{
    private readonly FloorPainter painter = new();
    private RoomDraft? painted;

    public Texture Texture => painter.Texture;

    /// <summary>Makes the next <see cref="Show"/> paint, for a shop that may have grown since the last.</summary>
    public void Invalidate() => painted = null;

    public void Show(Economy game, RoomDraft draft)
    {
        if (painted == draft)
        {
            return;
        }

        painted = draft;
        int[] previewThemes = [.. game.State.roomThemes];
        int[] previewDecor = [.. game.State.roomDecor];
        (previewThemes[draft.Room], previewDecor[draft.Room]) = (draft.Theme, draft.Decor);
        painter.Load(game, previewThemes, previewDecor);
        var input = painter.Input;
        (input.room, input.theme, input.rawFill, input.stockFill) = (draft.Room, draft.Theme, 0, 0);
        painter.Render();
    }

    public void Dispose() => painter.Dispose();
}
