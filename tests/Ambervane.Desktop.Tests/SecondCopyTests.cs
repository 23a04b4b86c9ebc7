/*
 * Checks what a second copy says, and what it does while the first is opening or closing. The two
 * timing tests play the first copy by hand in a temporary folder and run CallWhileOpening beside
 * it. One expects the answer CameForward and no claim, the other a held claim on the folder.
 */
using System.Net.Sockets;
using Ambervane.Game.Localization;

namespace Ambervane.Desktop.Tests;

/// <summary>A copy of the game started while another holds its data folder.</summary>
public sealed class SecondCopyTests : IDisposable
{
    private const string English = "Ambervane is already running. Go on in the window that is open.";
    /// <summary>
    /// Limits the waits for the other side, so a call that never returns fails the test instead of
    /// hanging it.
    /// </summary>
    private static readonly TimeSpan Ample = TimeSpan.FromSeconds(30);

    private readonly string _folder = Directory.CreateTempSubdirectory("second-copy").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(Language.SimplifiedChinese, "游戏已经开着了，请回到打开的那个窗口。\n" + English)]
    [InlineData(Language.TraditionalChinese, "遊戲已經開著了，請回到開啟的那個視窗。\n" + English)]
    [InlineData(Language.English, English)]
    public void It_says_so_in_the_players_language_with_the_English_after_it(Language language, string message)
    {
        using var stage = new Stage();
        Assert.Equal((message, English), SecondCopy.Message(language));
    }

    [Fact]
    public async Task A_copy_that_calls_while_the_first_is_still_opening_calls_on_until_it_comes_forward()
    {
        // The first has its lock, and listens only a moment later.
        using (new FileStream(Path.Combine(_folder, DataFolderClaim.LockFile), FileMode.Create, FileAccess.ReadWrite, FileShare.None))
        {
            var call = Task.Run(() => SecondCopy.CallWhileOpening(_folder), Cancel);
            // Gives the caller time to call while the lock is taken and nobody listens, so that it
            // has to keep calling to reach the listener opened next.
            await Task.Delay(500, Cancel);
            using var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            listener.Bind(new UnixDomainSocketEndPoint(Path.Combine(_folder, DataFolderClaim.CallFile)));
            listener.Listen();
            using (var caller = await listener.AcceptAsync(Cancel).AsTask().WaitAsync(Ample, Cancel))
            {
                caller.Send([(byte)HolderAnswer.CameForward]);
            }

            // Still inside the using, since with the lock released the caller could take the
            // folder instead.
            Assert.Equal((HolderAnswer.CameForward, null), await call.WaitAsync(Ample, Cancel));
        }
    }

    [Fact]
    public async Task A_copy_that_calls_while_the_first_closes_takes_the_folder_and_plays()
    {
        var first = DataFolderClaim.TryTake(_folder)!;
        var call = Task.Run(() => SecondCopy.CallWhileOpening(_folder), Cancel);
        await Task.Delay(200, Cancel);
        first.Dispose();

        var (answer, claim) = await call.WaitAsync(Ample, Cancel);
        // Disposing the claim lets go of the folder before the test's Dispose deletes it. A null
        // claim is allowed in using and fails the assertion.
        using (claim) Assert.True(claim is { IsHeld: true }, $"The copy heard {answer} and did not play.");
    }

    private static CancellationToken Cancel => TestContext.Current.CancellationToken;
}
