using System.Globalization;
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.Runtime;

/// <summary>The live save and its backup on disk. Whenever a write is cut short, one of the two still holds the shop.</summary>
internal sealed class SaveFile(string path, IClock clock)
{
    private const string TemporarySuffix = ".tmp";

    // A launch that is ended between setting a file aside and saving leaves the file as it was, so the next launch sets it
    // aside again, often within the same second.
    private const int MostCopiesInOneSecond = 10;

    private readonly List<string> unpreserved = [];
    private bool liveIsUnreadable;

    public bool Exists => File.Exists(path) || File.Exists(BackupPath);

    private string BackupPath => path + ".bak";

    private string TemporaryPath => path + TemporarySuffix;

    /// <summary>Where the live file waits to become the backup until the new one has taken its place.</summary>
    private string NextBackupPath => BackupPath + TemporarySuffix;

    /// <summary>The file that holds the shop as last read or written whole; null while there is none.</summary>
    public string? LastComplete { get; private set; }

    public static SaveState ReadSave(string path) => SaveReader.Read(File.ReadAllText(path));

    /// <summary>The first candidate that reads, or null. Each one before it that exists is reported, and none is changed.</summary>
    public static SaveState? ReadFirstAvailableSave(string[] candidates, out int index, Action<string> unreadable)
    {
        for (index = 0; index < candidates.Length; index++)
        {
            if (!File.Exists(candidates[index]))
            {
                continue;
            }

            try
            {
                return ReadSave(candidates[index]);
            }
            catch (Exception error)
            {
                Log.Warning("A save candidate could not be read: " + error.Message);
                unreadable(candidates[index]);
            }
        }

        index = -1;
        return null;
    }

    /// <summary>Copies an unreadable file aside; false when that failed.</summary>
    public static bool PreserveBrokenSave(string path, DateTime utcNow)
    {
        try
        {
            File.Copy(path, UnreadablePath(path, utcNow), overwrite: false);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not preserve unreadable save: " + error.Message);
            return false;
        }
    }

    /// <summary>The shop of the live file, else that of the backup, else null.</summary>
    public SaveState? Read(out bool fromBackup)
    {
        string[] candidates = [path, BackupPath];
        var state = ReadFirstAvailableSave(candidates, out var index, SetAside);
        fromBackup = index > 0;
        LastComplete = index < 0 ? null : candidates[index];
        if (state is null)
        {
            // A folder that is out of reach looks empty. A save that shows up in it before the first write holds the real shop.
            unpreserved.AddRange(candidates.Where(candidate => !File.Exists(candidate)));
        }

        return state;
    }

    /// <summary>
    /// A write that fails leaves the live file and the backup as they were, but for two cases. A file to be renamed aside,
    /// one that could neither be read nor copied aside at launch, or one that came after a launch that could read neither
    /// file, may have been renamed already. And should the disk refuse to put the previous live file back once the new one
    /// has taken its place, the new one stays live, whole, beside the earlier backup, and the previous live file is left as
    /// a temporary file. Temporary files are deleted, unless the folder refuses that too; the next write replaces them.
    /// </summary>
    /// <param name="beforeChanges">
    /// Called once, before the write changes any file but its new one: as soon as that is whole on disk, before any other
    /// file is renamed or replaced, or as soon as writing it has failed, before what is left is deleted. One that does not
    /// return leaves every file as it was but the new temporary one.
    /// </param>
    public void Write(byte[] json, Action? beforeChanges = null)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            WriteThrough(TemporaryPath, json);
        }
        catch
        {
            beforeChanges?.Invoke();
            DiscardTemporaryFiles();
            throw;
        }

        beforeChanges?.Invoke();
        try
        {
            MoveUnpreservedAside();
            SwapIn();
        }
        catch
        {
            DiscardTemporaryFiles();
            throw;
        }

        liveIsUnreadable = false;
        LastComplete = path;
    }

    /// <summary>The copy may soon be all that is left of a shop, so it is whole and on disk before it replaces an earlier one.</summary>
    public void CopyLiveFile(string suffix)
    {
        if (File.Exists(path))
        {
            var copy = path + suffix;
            WriteThrough(copy + TemporarySuffix, File.ReadAllBytes(path));
            File.Move(copy + TemporarySuffix, copy, overwrite: true);
        }
    }

    /// <summary>The first free name for this second; when every one is taken, the first, which then refuses the file.</summary>
    private static string UnreadablePath(string path, DateTime utcNow)
    {
        var stamped = path + ".unreadable-" + utcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        return Enumerable.Range(2, MostCopiesInOneSecond - 1)
            .Select(copy => $"{stamped}-{copy}")
            .Prepend(stamped)
            .FirstOrDefault(name => !Path.Exists(name), stamped);
    }

    private static void WriteThrough(string path, byte[] content)
    {
        using var file = File.OpenHandle(path, FileMode.Create, FileAccess.Write);
        RandomAccess.Write(file, content, fileOffset: 0);
        RandomAccess.FlushToDisk(file);
    }

    private static void Discard(string leftOver)
    {
        try
        {
            File.Delete(leftOver);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder that refused the save may refuse this too; whatever is left is replaced by the next save.
        }
    }

    private void DiscardTemporaryFiles()
    {
        Discard(TemporaryPath);
        Discard(NextBackupPath);
    }

    private void SwapIn()
    {
        // An unreadable live file must not become the backup: the backup may be the only good copy until the swap is over.
        if (File.Exists(path) && !liveIsUnreadable)
        {
            ReplaceKeepingBackup();
        }
        else
        {
            File.Move(TemporaryPath, path, overwrite: true);
        }
    }

    /// <summary>
    /// The earlier backup is replaced only once the new file is live, and a backup that cannot be replaced puts the previous
    /// live file back: a swap that fails leaves both files as they were. Should the disk refuse that too, the new file stays
    /// live and the earlier backup stays.
    /// </summary>
    private void ReplaceKeepingBackup()
    {
        File.Replace(TemporaryPath, path, NextBackupPath);
        try
        {
            File.Move(NextBackupPath, BackupPath, overwrite: true);
        }
        catch
        {
            File.Move(NextBackupPath, path, overwrite: true);
            throw;
        }
    }

    private void SetAside(string candidate)
    {
        liveIsUnreadable |= candidate == path;
        if (!PreserveBrokenSave(candidate, clock.UtcNow))
        {
            unpreserved.Add(candidate);
        }
    }

    // A file that cannot be copied can often still be renamed. When that fails too, so does the write, and the file stays.
    private void MoveUnpreservedAside()
    {
        foreach (var file in unpreserved.Where(File.Exists))
        {
            File.Move(file, UnreadablePath(file, clock.UtcNow), overwrite: false);
        }

        unpreserved.Clear();
    }
}
