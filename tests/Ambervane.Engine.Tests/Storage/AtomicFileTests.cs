/*
 * Writes files in a temporary folder of each test's own and looks at what stands there during and
 * after a write, whether it succeeds or fails. The folder is deleted with its contents when the
 * test is over.
 */
namespace Ambervane.Engine.Tests.Storage;

/// <summary>A file is written to a side file of this process's own, that nobody else may open, and only then renamed into place.</summary>
public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("atomic").FullName;

    private string PathOf(string name) => Path.Combine(_folder, name);

    [Fact]
    public void While_a_file_is_written_its_side_file_bears_this_process_id_and_nobody_else_can_open_it()
    {
        var path = PathOf("game");
        AtomicFile.WriteAllText(path, "old");
        var seen = new List<string>();

        AtomicFile.Write(path, stream =>
        {
            stream.Write("new"u8);
            // The look happens inside the callback because the side file exists only until the
            // write ends.
            var side = Assert.Single(Directory.GetFiles(_folder), file => file != path);
            seen.Add(Path.GetFileName(side));
            // This open allows others to read and write, so a refusal can come only from the way
            // the writer holds the file.
            var refusal = Record.Exception(() => new FileStream(side, FileMode.Open, FileAccess.Read, FileShare.ReadWrite).Dispose());
            Assert.True(refusal is IOException, "Another could open the side file while it was being written.");
        });

        Assert.Equal([$"game.{Environment.ProcessId}.tmp"], seen);
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(_folder));
    }

    [Theory]
    [InlineData("writing")]
    [InlineData("renaming")]
    public void A_write_that_fails_removes_its_side_file_and_leaves_the_old_file_whole(string failing)
    {
        var path = PathOf("game");
        AtomicFile.WriteAllText(path, "old");
        var target = failing == "renaming" ? PathOf("taken") : path;
        // A folder with something in it stands at the target, so the writing succeeds and the
        // rename is what fails.
        if (failing == "renaming") File.WriteAllText(Directory.CreateDirectory(target).FullName + "/inside", "kept");

        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(target, stream =>
        {
            stream.Write(new byte[1 << 16]);
            if (failing == "writing") throw new IOException("No space left on device", 28);
        }));

        // GetFiles lists files and not folders, so the folder at the target does not count and a
        // side file left behind would.
        Assert.Equal([path], Directory.GetFiles(_folder));
        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void What_stood_at_the_side_file_name_before_the_write_is_not_the_write_s_to_remove()
    {
        Assert.SkipWhen(!File.Exists("/dev/full"), "This system has no device that is always full.");
        var path = PathOf("game");
        // The link takes the very name the writer will use and leads to a device that refuses
        // data. The write must fail and leave the link in place.
        var full = File.CreateSymbolicLink(SideFile.Of(path), "/dev/full");

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, "new"));
        Assert.Equal([full.FullName], Directory.GetFiles(_folder));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
