using System.Net.Sockets;

namespace Ambervane.Engine.Storage;

/// <summary>
/// A data folder is played in by one copy of the game at a time. The claim is a lock that the system holds for the life of
/// the process, so a copy that was killed leaves nothing behind that stops the next. The holder also listens at a socket,
/// where a copy that was turned away can ask it to come forward.
/// </summary>
public sealed class DataFolderClaim : IDisposable
{
    public const string LockFile = "running.lock";
    public const string CallFile = "running.call";

    private readonly FileStream? _lock;
    private readonly Socket? _listener;

    private DataFolderClaim(FileStream? lockStream, Socket? listener) => (_lock, _listener) = (lockStream, listener);

    /// <summary>False where no lock could be made, as in a folder that cannot be written: nothing can be saved there either.</summary>
    public bool IsHeld => _lock != null;

    /// <summary>
    /// The claim, or null when another copy holds the folder. Side files of an interrupted save are removed once it is held.
    /// </summary>
    public static DataFolderClaim? TryTake(string dataFolder)
    {
        FileStream lockStream;
        try
        {
            Directory.CreateDirectory(dataFolder);
            lockStream = new(Path.Combine(dataFolder, LockFile), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (FileErrors.IsLockedElsewhere(exception))
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The data folder cannot be kept to this copy of the game: {exception.Message}");
            return new(null, null);
        }

        AtomicFile.RemoveLeftovers(dataFolder);
        return new(lockStream, Listen(Path.Combine(dataFolder, CallFile)));
    }

    /// <summary>
    /// Asks the holder of the folder to come forward, and waits at most <paramref name="patience"/> for its answer, since a
    /// holder that is stopped or busy leaves the call waiting. Touches no file.
    /// </summary>
    public static HolderAnswer CallHolder(string dataFolder, TimeSpan patience)
    {
        try
        {
            using var caller = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            using var limit = new CancellationTokenSource(patience);
            var holder = new UnixDomainSocketEndPoint(Path.Combine(dataFolder, CallFile));
            caller.ConnectAsync(holder, limit.Token).AsTask().GetAwaiter().GetResult();
            var word = new byte[1];
            var read = caller.ReceiveAsync(word, SocketFlags.None, limit.Token).AsTask().GetAwaiter().GetResult();

            // A listener that closes with the call still waiting ends it unanswered.
            return read == 0 ? HolderAnswer.NotListening : (HolderAnswer)word[0];
        }
        catch (OperationCanceledException)
        {
            return HolderAnswer.Silent;
        }
        catch (SocketException exception)
        {
            // A holder that no longer takes calls has a full queue of them.
            return exception.SocketErrorCode is SocketError.WouldBlock or SocketError.TryAgain or SocketError.TimedOut
                ? HolderAnswer.Silent : HolderAnswer.NotListening;
        }
        catch (Exception exception) when (exception is ArgumentException or PlatformNotSupportedException)
        {
            return HolderAnswer.Silent;
        }
    }

    /// <summary>
    /// Answers every copy that has called since the last look, once <paramref name="comeForward"/> has done what they asked.
    /// Cheap enough for every frame. False when nobody called.
    /// </summary>
    public bool AnswerCalls(Action comeForward)
    {
        var callers = TakeCalls();
        if (callers.Count == 0) return false;
        comeForward();
        Answer(callers, HolderAnswer.CameForward);
        return true;
    }

    /// <summary>A copy that is still waiting for an answer is told that this one is closing.</summary>
    public void Dispose()
    {
        Answer(TakeCalls(), HolderAnswer.Closing);
        _listener?.Dispose();
        _lock?.Dispose();
    }

    /// <summary>Null where the system has no such sockets, or the path is too long for one: the turned-away copy still says why.</summary>
    private static Socket? Listen(string path)
    {
        Socket? listener = null;
        try
        {
            // Whoever made it last is gone, since the lock is ours.
            File.Delete(path);
            listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            listener.Bind(new UnixDomainSocketEndPoint(path));
            listener.Listen(4);
            return listener;
        }
        catch (Exception exception) when (exception is SocketException or IOException or UnauthorizedAccessException
            or ArgumentException or PlatformNotSupportedException)
        {
            listener?.Dispose();
            Log.Warning($"Another copy of the game will not be able to bring this one forward: {exception.Message}");
            return null;
        }
    }

    private List<Socket> TakeCalls()
    {
        List<Socket> callers = [];
        while (_listener != null && _listener.Poll(0, SelectMode.SelectRead))
        {
            try
            {
                callers.Add(_listener.Accept());
            }
            catch (SocketException)
            {
                break;
            }
        }
        return callers;
    }

    private static void Answer(List<Socket> callers, HolderAnswer answer)
    {
        foreach (var caller in callers)
        {
            try
            {
                caller.Send([(byte)answer]);
            }
            catch (SocketException)
            {
                // It has given up waiting.
            }
            finally
            {
                caller.Dispose();
            }
        }
    }
}
