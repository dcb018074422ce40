/*
 * Checks how preferences reach the disk and come back. The tests change values through the rig's
 * host, call Flush, and then read the folder with a second StoredPreferences, which sees what was
 * written and not what the first holds in memory.
 */
namespace Lumenbrook.Engine.Tests.Hosting;

public class StoredPreferencesTests
{
    [Fact]
    public void OnlyAFlushedChangeTouchesTheDiskAndOutlivesTheLaunch()
    {
        using var rig = new Rig();
        var preferences = rig.Host.Preferences;
        // Deleting a missing key is no change, so the flush after it must not even create the data
        // folder.
        preferences.Delete("absent");
        preferences.Flush();
        preferences.SetInt("sound", -7);
        preferences.SetString("name", "Zoë \"✦\"\n");
        preferences.SetInt("gone", 1);
        preferences.Delete("gone");
        Assert.False(Directory.Exists(rig.Host.DataFolder));

        preferences.Flush();

        var reloaded = new StoredPreferences(rig.Host.DataFolder);
        Assert.Equal((-7, "Zoë \"✦\"\n", false), (reloaded.GetInt("sound"), reloaded.GetString("name"), reloaded.Has("gone")));
        // A value asked for as the other type gives the default: the text under "name" is no int,
        // and the -7 under "sound" no string.
        Assert.Equal((5, "none"), (reloaded.GetInt("name", 5), reloaded.GetString("sound", "none")));
        Assert.Equal([PathOf(rig)], Directory.GetFiles(rig.Host.DataFolder));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"sound\": 1")]
    [InlineData("[1]")]
    [InlineData("{\"sound\": 1, \"sound\": 0}")]
    [InlineData("{\"sound\": \"\\ud800\"}")]
    public void ADamagedFileGivesDefaultsAndOneWarning(string content)
    {
        using var rig = new Rig();
        Directory.CreateDirectory(rig.Host.DataFolder);
        // The host exists before the file does, so the content must be read no earlier than the
        // first use. Two reads follow, but they share one warning.
        File.WriteAllText(PathOf(rig), content);

        Assert.Equal((9, "none"), (rig.Host.Preferences.GetInt("sound", 9), rig.Host.Preferences.GetString("sound", "none")));
        Assert.Equal(LogLevel.Warning, Assert.Single(rig.TakeLog()).Level);
    }

    [Fact]
    public void AFailedFlushKeepsTheOldFileAndIsTriedAgain()
    {
        using var rig = new Rig();
        var preferences = rig.Host.Preferences;
        preferences.SetInt("sound", 1);
        preferences.Flush();
        // A folder that bears the temporary file's name makes the next flush fail while the old
        // file still holds 1.
        var obstacle = Directory.CreateDirectory(PathOf(rig) + ".tmp");

        preferences.SetInt("sound", 2);
        preferences.Flush();
        Assert.Equal(LogLevel.Warning, Assert.Single(rig.TakeLog()).Level);
        Assert.Equal(1, new StoredPreferences(rig.Host.DataFolder).GetInt("sound"));

        obstacle.Delete();
        // No value changes between the two flushes, so the failed one must have left its change
        // pending.
        preferences.Flush();
        Assert.Equal(2, new StoredPreferences(rig.Host.DataFolder).GetInt("sound"));
    }

    private static string PathOf(Rig rig) => Path.Combine(rig.Host.DataFolder, StoredPreferences.FileName);
}
