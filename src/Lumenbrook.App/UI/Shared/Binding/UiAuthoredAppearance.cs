/*
 * Takes a snapshot on construction by queuing one write-back action for each value, then replays
 * the queue on restore. Create it before the builders run, because it captures whatever the screen
 * holds at that moment. Inactive graphics, labels and controls are included, so hidden pages get
 * their look back too.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Remembers how a screen was authored, so that the defaults which its builders write while binding can be undone.</summary>
public sealed class UiAuthoredAppearance
{
    private readonly List<Action> restore = [];

    public UiAuthoredAppearance(Node root)
    {
        foreach (var node in root.Descendants())
        {
            Keep(node, (node.AnchorMin, node.AnchorMax, node.Pivot, node.AnchoredPosition, node.SizeDelta, node.Scale, node.Rotation),
                kept =>
                    (node.AnchorMin, node.AnchorMax, node.Pivot, node.AnchoredPosition, node.SizeDelta, node.Scale, node.Rotation) = kept);
        }

        foreach (var graphic in root.All<Graphic>(includeInactive: true))
        {
            Keep(graphic.Node, graphic.Color, kept => graphic.Color = kept);
        }

        foreach (var label in root.All<Label>(includeInactive: true))
        {
            Keep(label.Node, (label.Text, label.Style), kept => (label.Text, label.Style) = kept);
        }

        foreach (var control in root.All<Selectable>(includeInactive: true))
        {
            Keep(control.Node, control.Tints, kept => control.Tints = kept);
        }
    }

    public void Restore()
    {
        restore.ForEach(action => action());
        // Emptying the queue makes a restore one-shot: a second call changes nothing.
        restore.Clear();
    }

    private void Keep<T>(Node owner, T value, Action<T> write) => restore.Add(() =>
    {
        // A node may be destroyed between snapshot and restore; its values are then skipped.
        if (!owner.IsDestroyed)
        {
            write(value);
        }
    });
}
