using System.Runtime.InteropServices;

namespace Ambervane.Game.Tests.Hostile;

/// <summary>
/// Makes file permissions hold on this thread, even for root: its right to override them is set aside until the returned
/// object is disposed. Null where the system cannot do that, and the test that needs it is then skipped.
/// </summary>
internal static partial class Permissions
{
    private const uint Version3 = 0x20080522;

    /// <summary>The rights to write and to read past a file's permissions.</summary>
    private const uint Overrides = 1 << 1 | 1 << 2;

    public static IDisposable? Enforce()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!Environment.IsPrivilegedProcess) return new Restore(null);
        var (header, rights) = (new Header { Version = Version3 }, default(Rights));
        if (CapGet(ref header, ref rights) != 0) return null;
        var lowered = rights;
        lowered.Effective &= ~Overrides;
        return CapSet(ref header, ref lowered) == 0 ? new Restore(rights) : null;
    }

    [LibraryImport("libc", EntryPoint = "capget")]
    private static partial int CapGet(ref Header header, ref Rights rights);

    [LibraryImport("libc", EntryPoint = "capset")]
    private static partial int CapSet(ref Header header, ref Rights rights);

    [StructLayout(LayoutKind.Sequential)]
    private struct Header
    {
        public uint Version;
        public int Thread;
    }

    /// <summary>Two sets of three words, of which only the first holds these rights.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Rights
    {
        public uint Effective, Permitted, Inheritable, HighEffective, HighPermitted, HighInheritable;
    }

    private sealed class Restore(Rights? rights) : IDisposable
    {
        public void Dispose()
        {
            if (rights is not { } original) return;
            var header = new Header { Version = Version3 };
            if (CapSet(ref header, ref original) != 0) throw new InvalidOperationException("The thread's rights could not be given back.");
        }
    }
}
