namespace Ambervane.Engine.Tests.Storage;

public sealed class DataFolderClaimTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("claim").FullName;

    [Fact]
    public void A_second_copy_is_turned_away_and_can_call_the_first_forward_until_it_has_gone()
    {
        using (var first = DataFolderClaim.TryTake(_folder))
        {
            Assert.True(first is { IsHeld: true });
            Assert.False(first.WasCalled());

            Assert.Null(DataFolderClaim.TryTake(_folder));
            Assert.True(DataFolderClaim.CallHolder(_folder));
            Assert.True(first.WasCalled());
            Assert.False(first.WasCalled());
        }

        // The lock file stays behind, and stops nobody.
        Assert.True(File.Exists(Path.Combine(_folder, DataFolderClaim.LockFile)));
        Assert.False(DataFolderClaim.CallHolder(_folder));
        using var next = DataFolderClaim.TryTake(_folder);
        Assert.True(next is { IsHeld: true });
    }

    [Fact]
    public void Taking_the_folder_removes_side_files_of_an_interrupted_save_and_nothing_else()
    {
        var saves = Directory.CreateDirectory(Path.Combine(_folder, "Saves")).FullName;
        string[] leftovers = [Path.Combine(saves, "gamedata.gdat.4242.tmp"), Path.Combine(saves, "gamedata.gdat.tmp"),
            Path.Combine(_folder, "preferences.json.17.tmp")];
        string[] kept = [Path.Combine(saves, "gamedata.gdat"), Path.Combine(saves, "gamedata.gdat.0a1b2c3d.unreadable")];
        foreach (var file in leftovers.Concat(kept)) File.WriteAllText(file, "x");

        using var claim = DataFolderClaim.TryTake(_folder);
        Assert.All(leftovers, file => Assert.False(File.Exists(file)));
        Assert.All(kept, file => Assert.True(File.Exists(file)));
    }

    [Fact]
    public void A_folder_that_cannot_hold_a_lock_is_played_in_unguarded()
    {
        var file = Path.Combine(_folder, "not a folder");
        File.WriteAllText(file, "");
        using var stage = new Stage();
        using var claim = DataFolderClaim.TryTake(file);
        Assert.True(claim is { IsHeld: false });
    }

    [Fact]
    public void A_writer_never_shares_its_side_file_and_the_file_stays_whole()
    {
        var path = Path.Combine(_folder, "game");
        AtomicFile.WriteAllText(path, "old");
        using (new FileStream(SideFile.Of(path), FileMode.Create, FileAccess.Write, FileShare.None))
        {
            Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, "new"));
        }
        Assert.Equal("old", File.ReadAllText(path));

        AtomicFile.WriteAllText(path, "new");
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(_folder));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
