namespace Lumenbrook.QA;

/// <summary>A save file that a check wrote, and that reading it must leave alone.</summary>
internal sealed record FixtureFile(string Path, string Text, DateTime WrittenUtc)
{
    public bool IsUnchanged => File.ReadAllText(Path) == Text && File.GetLastWriteTimeUtc(Path) == WrittenUtc;

    public static FixtureFile Write(string path, string text)
    {
        File.WriteAllText(path, text);
        return new FixtureFile(path, text, File.GetLastWriteTimeUtc(path));
    }

    /// <summary>Opens the shop as a player's start-up would: through the game's own reader, then migrated and repaired.</summary>
    public Economy Open() => new(ShopApp.ReadSave(Path));

    public bool IsRefused()
    {
        try
        {
            ShopApp.ReadSave(Path);
            return false;
        }
        catch (Exception error)
        {
            return error is InvalidDataException;
        }
    }
}
