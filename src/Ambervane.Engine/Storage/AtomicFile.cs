using System.Text;

namespace Ambervane.Engine.Storage;

/// <summary>
/// Writes to a side file and renames it into place, making the folder if need be.
/// Whenever the program dies or the disk fills, the old file or the new one is there, whole.
/// </summary>
public static class AtomicFile
{
    private static Task s_flushing = Task.CompletedTask;

    public static void WriteAllText(string path, string text) =>
        File.Move(WriteBeside(path, stream => stream.Write(Encoding.UTF8.GetBytes(text)), flush: true), path, overwrite: true);

    /// <summary>
    /// For a large file, which a disk may take several frames to store. The new file is in place on return, and the old one is
    /// kept as a spare until the disk has caught up, in case the power fails meanwhile: see <see cref="TryRollBack"/>.
    /// </summary>
    public static void WriteWithoutWaiting(string path, Action<Stream> write)
    {
        Settle();
        var side = WriteBeside(path, write, flush: false);

        // A spare that is still there is the only file known to be whole.
        if (File.Exists(path) && !File.Exists(Spare(path))) File.Replace(side, path, Spare(path));
        else File.Move(side, path, overwrite: true);
        s_flushing = Task.Run(() =>
        {
            using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            RandomAccess.FlushToDisk(file);
            File.Delete(Spare(path));
        });
    }

    /// <summary>Waits for the disk. Call it before reading such a file. A flush that failed is logged, and leaves the spare.</summary>
    public static void Settle()
    {
        var flushing = s_flushing;
        s_flushing = Task.CompletedTask;
        try
        {
            flushing.GetAwaiter().GetResult();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A file may not have reached the disk: {exception.Message}");
        }
    }

    /// <summary>For a file that turns out damaged: puts the one before it back, if its writing was never finished.</summary>
    public static bool TryRollBack(string path)
    {
        if (!File.Exists(Spare(path))) return false;
        File.Move(Spare(path), path, overwrite: true);
        return true;
    }

    public static void Delete(string path)
    {
        Settle();
        File.Delete(Spare(path));
        File.Delete(path);
    }

    private static string Spare(string path) => path + ".old";

    private static string WriteBeside(string path, Action<Stream> write, bool flush)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var stream = new FileStream(path + ".tmp", FileMode.Create, FileAccess.Write);
        write(stream);
        stream.Flush(flushToDisk: flush);
        return stream.Name;
    }
}
