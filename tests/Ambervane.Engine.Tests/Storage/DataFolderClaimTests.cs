/*
 * Plays several copies of a program that want the same data folder, all within one process.
 * TryTake gives a claim that is held, one that is not held where no lock is possible, or null when
 * another holds the folder. A copy turned away uses CallHolder, which blocks until the holder
 * answers in AnswerCalls, closes or lets the time run out. The tests also cover the side files
 * that a claim clears away and that a writer must have to itself.
 */
using System.Net.Sockets;

namespace Ambervane.Engine.Tests.Storage;

public sealed class DataFolderClaimTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("claim").FullName;

    /// <summary>Long enough for any test machine; a call that is meant to go unanswered is given less.</summary>
    private static readonly TimeSpan Ample = TimeSpan.FromSeconds(30), Brief = TimeSpan.FromMilliseconds(300);

    [Fact]
    public async Task A_second_copy_is_turned_away_and_hears_the_first_come_forward_until_it_has_gone()
    {
        using (var first = DataFolderClaim.TryTake(_folder))
        {
            Assert.True(first is { IsHeld: true });
            var cameForward = 0;
            // Nobody has called yet, so it reports false and the action is not run; the count of 1
            // further down depends on that.
            Assert.False(first.AnswerCalls(() => cameForward++));

            Assert.Null(DataFolderClaim.TryTake(_folder));
            // The call blocks until it is answered, so it runs on another thread while this one
            // goes on as the holder.
            var call = Task.Run(() => DataFolderClaim.CallHolder(_folder, Ample), Cancel);
            await Answer(first, () =>
            {
                // Runs inside the holder's action, so the answer must be sent only after the
                // action is done.
                Assert.False(call.IsCompleted, "The caller was answered before the first copy came forward.");
                cameForward++;
            });
            Assert.Equal(HolderAnswer.CameForward, await call.WaitAsync(Ample, Cancel));
            Assert.Equal(1, cameForward);
            Assert.False(first.AnswerCalls(() => cameForward++));
        }

        // The lock file stays behind, and stops nobody.
        Assert.True(File.Exists(Path.Combine(_folder, DataFolderClaim.LockFile)));
        // With the holder gone a call is told so, although the lock file is still there, and the
        // folder can be taken again.
        Assert.Equal(HolderAnswer.NotListening, DataFolderClaim.CallHolder(_folder, Ample));
        using var next = DataFolderClaim.TryTake(_folder);
        Assert.True(next is { IsHeld: true });
    }

    [Fact]
    public async Task A_first_copy_that_never_answers_leaves_every_call_to_give_up_in_a_short_while()
    {
        // The folder is held but AnswerCalls is never run. Each call must come back by itself
        // after about 300 milliseconds, and the 30 seconds below only keep a hanging call from
        // blocking the test.
        using var first = DataFolderClaim.TryTake(_folder);

        // As from a copy that is stopped: more calls than its queue holds, none taken.
        var calls = Enumerable.Range(0, 12).Select(_ => Task.Run(() => DataFolderClaim.CallHolder(_folder, Brief), Cancel));
        Assert.All(await Task.WhenAll(calls).WaitAsync(Ample, Cancel), answer => Assert.Equal(HolderAnswer.Silent, answer));
    }

    [Fact]
    public void A_copy_whose_call_is_waiting_when_the_first_closes_hears_that_it_is_closing()
    {
        var first = DataFolderClaim.TryTake(_folder)!;
        using var caller = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // A bare socket connects but is not taken up, which leaves the call waiting at the moment
        // the holder is disposed.
        caller.Connect(new UnixDomainSocketEndPoint(Path.Combine(_folder, DataFolderClaim.CallFile)));
        first.Dispose();

        caller.ReceiveTimeout = (int)Ample.TotalMilliseconds;
        // One byte more than the answer needs, so that an answer longer than one byte would show
        // in the count received.
        var word = new byte[2];
        Assert.Equal(1, caller.Receive(word));
        Assert.Equal(HolderAnswer.Closing, (HolderAnswer)word[0]);
    }

    [Fact]
    public void Taking_the_folder_removes_side_files_of_an_interrupted_save_and_nothing_else()
    {
        var saves = Directory.CreateDirectory(Path.Combine(_folder, "Saves")).FullName;
        // Side files occur with and without a process number, in the folder itself and in Saves.
        // The save and its .unreadable copy do not end in .tmp and must stay.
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
        // The claim is not null, since null means that another copy holds the folder; here there
        // is merely no lock, and IsHeld says so.
        Assert.True(claim is { IsHeld: false });
    }

    [Fact]
    public void A_writer_never_shares_its_side_file_and_the_file_stays_whole()
    {
        var path = Path.Combine(_folder, "game");
        AtomicFile.WriteAllText(path, "old");
        // The open stream plays another writer that has the side file to itself.
        using (new FileStream(SideFile.Of(path), FileMode.Create, FileAccess.Write, FileShare.None))
        {
            Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, "new"));
        }
        Assert.Equal("old", File.ReadAllText(path));

        // Closing the stream left its empty file behind. This write gets past it, and afterwards
        // only the real file is in the folder.
        AtomicFile.WriteAllText(path, "new");
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(_folder));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static CancellationToken Cancel => TestContext.Current.CancellationToken;

    /// <summary>Answers as the first copy does once a frame, until someone has called.</summary>
    private static async Task Answer(DataFolderClaim first, Action comeForward)
    {
        var deadline = DateTime.UtcNow + Ample;
        // Polls every 10 milliseconds until one round has answered a call, and fails after 30
        // seconds instead of looping for ever.
        while (!first.AnswerCalls(comeForward))
        {
            Assert.True(DateTime.UtcNow < deadline, "Nobody called the first copy.");
            await Task.Delay(10, Cancel);
        }
    }
}
