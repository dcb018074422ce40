using Lumenbrook.Engine;

namespace Lumenbrook.Runtime;

/// <summary>Keeps a second copy of the game from overwriting the first one's save. The system releases it when the process ends.</summary>
public sealed class SingleCopyLock : IDisposable
{
    /// <summary>The file that the running copy holds locked. A copy that is killed leaves it behind unlocked.</summary>
    public const string FileName = "running.lock";

    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    private readonly IDisposable? file;

    private SingleCopyLock(IDisposable? file) => this.file = file;

    private static int HeldElsewhere =>
        OperatingSystem.IsWindows() ? WindowsSharingViolation : OperatingSystem.IsLinux() ? LinuxWouldBlock : MacWouldBlock;

    /// <summary>Null when another copy holds the lock. A folder that cannot be written does not keep the game from starting.</summary>
    public static SingleCopyLock? TryAcquire(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            var path = Path.Combine(dataFolder, FileName);
            return new SingleCopyLock(File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException error) when (error.HResult == HeldElsewhere)
        {
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not lock the data folder: " + error.Message);
            return new SingleCopyLock(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
