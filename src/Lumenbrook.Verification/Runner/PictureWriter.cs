namespace Lumenbrook.QA;

/// <summary>Encodes pictures on other threads, because a run takes hundreds and would spend most of its time waiting for them.</summary>
internal sealed class PictureWriter
{
    /// <summary>Each waiting picture holds a whole frame of memory.</summary>
    private const int MostPending = 8;

    private readonly Queue<(string Path, Task Written)> pending = [];

    /// <summary>Takes over the picture. A file that cannot be created fails at once; any later failure, in a later call.</summary>
    public void Write(Texture picture, string path)
    {
        while (pending.Count >= MostPending || pending.Any(entry => entry.Path == path))
        {
            AwaitOldest();
        }

        var file = File.Create(path);
        pending.Enqueue((path, Task.Run(() => Encode(picture, file))));
    }

    /// <summary>Waits for every picture, and returns what went wrong.</summary>
    public List<Exception> Flush()
    {
        var failures = new List<Exception>();
        while (pending.Count > 0)
        {
            try
            {
                AwaitOldest();
            }
            catch (Exception error)
            {
                failures.Add(error);
            }
        }

        return failures;
    }

    private static void Encode(Texture picture, FileStream file)
    {
        using (picture)
        using (file)
        {
            file.Write(picture.EncodePng());
        }
    }

    private void AwaitOldest() => pending.Dequeue().Written.GetAwaiter().GetResult();
}
