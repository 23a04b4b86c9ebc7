using System.Text;

namespace Ambervane.Engine.Storage;

public static class AtomicFile
{
    public static void WriteAllText(string path, string text) => Write(path, stream => stream.Write(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Writes to a side file, flushes it and renames it into place, making the folder if need be.
    /// Whenever the program dies or the disk fills, the old file or the new one is there, whole.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var side = path + ".tmp";
        using (var stream = new FileStream(side, FileMode.Create, FileAccess.Write))
        {
            write(stream);
            stream.Flush(flushToDisk: true);
        }
        File.Move(side, path, overwrite: true);
    }
}
