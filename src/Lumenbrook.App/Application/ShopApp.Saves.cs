using Lumenbrook.Core;
using Lumenbrook.Runtime;

namespace Lumenbrook;

// Saving the shop, and putting another in its place.
public sealed partial class ShopApp
{
    public string SavePath => saves.SavePath;

    public string SaveStatus => saves.SaveStatus;

    /// <summary>Whether the latest save reached the disk.</summary>
    public bool IsSaved => saves.IsSaved;

    /// <summary>What loading had to recover from, for the first screen to show once; otherwise null.</summary>
    public string? WelcomeMessage { get; internal set; }

    /// <summary>Makes the next save of a verification session fail, once.</summary>
    internal bool FailNextVerificationSave { get; set; }

    /// <summary>The state as written, neither migrated nor repaired. Throws for a text that is no save.</summary>
    public static SaveState ReadSaveJson(string? json) => SaveReader.Read(json);

    /// <summary>False when the shop could not be saved; it plays on, and <see cref="SaveStatus"/> says so.</summary>
    public bool Save() => saves.Save();

    /// <summary>Saves, and returns the text of a cloud copy. The message of an <see cref="IOException"/> is for the player.</summary>
    public string CreateCloudPayload() => replacement.CreateCloudPayload();

    public bool TryRestoreCloud(string? json) => replacement.TryRestoreCloud(json);

    public void ResetShop() => replacement.ResetShop();

    /// <summary>Sets another account's shop aside and opens the signed-in player's own.</summary>
    public void StartSeparateAccountShop() => replacement.StartSeparateAccountShop();

    internal static SaveState ReadSave(string path) => SaveFile.ReadSave(path);

    internal static SaveState? ReadFirstAvailableSave(string[] candidates, out int index) =>
        SaveFile.ReadFirstAvailableSave(candidates, out index, unreadable => SaveFile.PreserveBrokenSave(unreadable, DateTime.UtcNow));
}
