using System.Text;

namespace Ambervane.Engine.Storage;

public static class AtomicFile
{
    /// <summary>
    /// Writes UTF-8 text to a side file, flushes it and renames it into place, making the folder if need be.
    /// Whenever the program dies or the disk fills, the old file or the new one is there, whole.
    /// </summary>
    public static void WriteAllText(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var side = path + ".tmp";
        using (var stream = new FileStream(side, FileMode.Create, FileAccess.Write))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }
        File.Move(side, path, overwrite: true);
    }
}
