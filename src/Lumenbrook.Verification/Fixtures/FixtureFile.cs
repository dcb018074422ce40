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
    public Economy Open() => new(Read());

    /// <summary>The save as the game's own reader returns it, before migration.</summary>
    public SaveState Read() => ShopApp.ReadSave(Path);

    /// <summary>Whether the reader turns the file down as invalid data. Any other failure is not a refusal, and escapes.</summary>
    public bool IsRefused()
    {
        try
        {
            Read();
            return false;
        }
        catch (InvalidDataException)
        {
            return true;
        }
    }
}
