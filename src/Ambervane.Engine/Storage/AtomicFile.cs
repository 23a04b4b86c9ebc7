using System.Runtime.InteropServices;
using System.Text;

namespace Ambervane.Engine.Storage;

public static partial class AtomicFile
{
    private const string SideEnding = ".tmp";

    public static void WriteAllText(string path, string text) => Write(path, stream => stream.Write(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Writes to a side file, flushes it and renames it into place, making the folder if need be.
    /// Whenever the program dies or the disk fills, the old file or the new one is there, whole. A write that fails removes
    /// the side file it made, which on a full disk gives back the room that it took.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);

        // Named for this process, and locked while it is written: another writer cannot reach into it, however they meet.
        // Whatever stood at that name before is not this write's to remove.
        var side = SideFileOf(path);
        var made = !Path.Exists(side);
        var stream = new FileStream(side, FileMode.Create, FileAccess.Write, FileShare.None);
        try
        {
            using (stream)
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(side, path, overwrite: true);
        }
        catch when (made)
        {
            Remove(side);
            throw;
        }
        FlushFolder(folder);
    }

    /// <summary>
    /// Removes the side files that a killed writer left in a folder and in the folders directly inside it. Only for one who
    /// knows that nobody else is writing there. A folder that may not be read is left as it is.
    /// </summary>
    public static void RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var inside in Listing(folder, Directory.GetDirectories).Prepend(folder))
        {
            foreach (var side in Listing(inside, searched => Directory.GetFiles(searched, "*" + SideEnding))) Remove(side);
        }
    }

    private static string SideFileOf(string path) => $"{path}.{Environment.ProcessId}{SideEnding}";

    private static string[] Listing(string folder, Func<string, string[]> list)
    {
        try
        {
            return list(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{folder} cannot be read, so what an interrupted save left in it stays there: {exception.Message}");
            return [];
        }
    }

    /// <summary>What cannot be removed now is removed by the next start.</summary>
    private static void Remove(string side)
    {
        try
        {
            File.Delete(side);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path.GetFileName(side)}, left by an unfinished save, could not be removed: {exception.Message}");
        }
    }

    /// <summary>A rename is only lasting once the folder that holds it is. Windows keeps it without being asked.</summary>
    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            var handle = Open(folder, 0);
            if (handle < 0) return;
            _ = FileSync(handle);
            _ = Close(handle);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without these calls keeps its folders its own way.
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FileSync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
