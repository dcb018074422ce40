using Lumenbrook.Cloud;

namespace Lumenbrook.UI;

/// <summary>The cloud copies that were listed for one player, and the one among them that is on show.</summary>
internal sealed class CloudReview(string player, CloudSnapshot[] snapshots)
{
    // Describing a copy parses a whole save, which is too slow to do in every frame.
    private readonly string?[] descriptions = new string?[snapshots.Length];

    public string Player { get; } = player;

    public int Count => snapshots.Length;

    public int Index { get; private set; }

    /// <summary>Null when the account has no copies.</summary>
    public CloudSnapshot? SelectedCloudSnapshot => Count > 0 ? snapshots[Index] : null;

    public string Description => descriptions[Index] ??= CloudText.Describe(snapshots[Index]);

    public void SelectCloudSnapshot(int direction) => Index = Math.Clamp(Index + direction, 0, Math.Max(0, Count - 1));
}
