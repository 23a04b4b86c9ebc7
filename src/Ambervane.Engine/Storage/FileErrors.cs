namespace Ambervane.Engine.Storage;

/// <summary>
/// What the system said when a file operation failed. The runtime carries the system's error number in the exception's
/// HResult: the error number itself on Linux and macOS, and on Windows the error code within an HRESULT.
/// </summary>
public static class FileErrors
{
    /// <summary>Another holds a lock on it: would block on Linux (11) and macOS (35); a sharing or lock violation on Windows.</summary>
    public static bool IsLockedElsewhere(Exception exception) =>
        exception is IOException { HResult: 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021) };

    /// <summary>No space or quota left: on Linux 28 and 122, on macOS 28 and 69, on Windows a full disk or a full handle's disk.</summary>
    public static bool IsDiskFull(Exception exception) =>
        exception is IOException { HResult: 28 or 122 or 69 or unchecked((int)0x80070070) or unchecked((int)0x80070027) };

    /// <summary>No right to it, or a disk that is read-only (30 on Linux and macOS, write-protected on Windows).</summary>
    public static bool IsNotAllowed(Exception exception) =>
        exception is UnauthorizedAccessException or IOException { HResult: 30 or unchecked((int)0x80070013) };
}
