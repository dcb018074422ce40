/*
 * Builds the pane with the portrait, its summary line and the name field, and repaints the
 * portrait as time passes. Show changes the summary at once but leaves the painting to the next
 * Animate, so several changes between two refreshes cost one paint. The draft itself is not kept
 * here: the creator passes it to both calls. Dispose releases the portrait's texture.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The creator's live portrait of the draft, and the field for its name.</summary>
internal sealed class DressingRoom : IDisposable
{
    public const int SparkleCount = 12;
    private const double FrameSeconds = 0.1;

    private readonly RawImage creatorPortrait;
    private readonly Label creatorPreviewSummary;
    private double nextCreatorFrame;

    public DressingRoom(UiBuilder ui, ShopUiPalette palette, Node creator)
    {
        var room = ui.MenuFrame(creator, "Manager dressing room", (80, 220, 500, 640), Color.FromHex("191625"));
        ui.Box(room, "Portrait backdrop", (20, 20, 460, 465), palette.menuPlum);
        for (var i = 0; i < SparkleCount; i++)
        {
            ui.Box(
                room, "Dressing room sparkle " + i, ((i * 37) + 44, (i * 67 % 383) + 48, 3, 3),
                i % 2 == 0 ? palette.gold : palette.menuRose);
        }

        creatorPortrait = ui.RawImage(room, "Shop manager live preview", (58, 25, 384, 448));
        ui.Label(room, "Manager name caption", "YOUR MANAGER'S NAME", (20, 503, 460, 24), 15, palette.gold, display: true);
        NameInput = BuildNameInput(ui, palette, room);
        creatorPreviewSummary = ui.Label(
            room, "Manager appearance summary", "", (20, 607, 460, 24), 14, palette.menuSoft, alignment: TextAlignment.MiddleCenter);
    }

    public InputField NameInput { get; }

    /// <summary>Describes a changed draft, and has the next refresh paint it whether or not a frame is due.</summary>
    public void Show(MasterDraft draft)
    {
        creatorPreviewSummary.Text =
            $"{draft.NameOf(MasterPart.HairStyle)} / {draft.NameOf(MasterPart.Hair)}  ·  {draft.NameOf(MasterPart.Familiar)}";
        // Zero lies before any time of a running clock, so the next Animate finds a frame due.
        nextCreatorFrame = 0;
    }

    public void Animate(MasterDraft draft, double now)
    {
        if (now >= nextCreatorFrame)
        {
            // Counting from now, not from the missed due time, avoids a burst of paints after a
            // stall. A paint at 12.34 s makes the next one due at 12.44 s, so there are at most
            // about ten a second.
            nextCreatorFrame = now + FrameSeconds;
            draft.Paint(creatorPortrait, (float)now);
        }
    }

    public void Dispose() => creatorPortrait.Texture?.Dispose();

    private static InputField BuildNameInput(UiBuilder ui, ShopUiPalette palette, Node room)
    {
        var box = ui.Box(room, "MasterNameInput", (20, 537, 460, 62), palette.menuCard, catchesPointer: true);
        var input = box.GetOrAddComponent<InputField>();
        // Shared by the text and the placeholder, so that both start at the same left edge.
        var line = new Area(16, 0, 428, 62);
        input.TargetGraphic = box.Get<Image>();
        input.CharacterLimit = Economy.MaxMasterNameLength;
        input.TextLabel = ui.Label(box, "Manager name text", "", line, 27, palette.paper, alignment: TextAlignment.MiddleLeft);
        input.Placeholder =
            ui.Label(box, "Manager name placeholder", "Name your manager", line, 23, palette.muted, alignment: TextAlignment.MiddleLeft);
        return input;
    }
}
