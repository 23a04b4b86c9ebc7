using System.Runtime.InteropServices;

namespace Ambervane.Desktop;

/// <summary>Keeps Linux's allocator from hoarding. Elsewhere, and with another C library, it does nothing.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThresholdOption = -1, MapThresholdOption = -3, PoolsOption = -8;
    private const int LargeBlockBytes = 128 << 10, SpareBytes = 16 << 20;

    private static readonly delegate* unmanaged<int, int, int> SetOption = (delegate* unmanaged<int, int, int>)Find("mallopt");
    private static readonly delegate* unmanaged<nuint, int> Trim = (delegate* unmanaged<nuint, int>)Find("malloc_trim");

    /// <summary>
    /// Once it has seen one picture freed, the allocator keeps blocks of that size for itself, in a pool for each thread:
    /// well over a hundred megabytes after a scene's pictures were decoded side by side. A fixed threshold stops that,
    /// and with a single pool every thread can use the gaps that the others leave.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (SetOption == null) return;
        SetOption(MapThresholdOption, LargeBlockBytes);
        SetOption(PoolsOption, 1);

        // Or what the driver takes and frees in each frame would go back to the system each time, which slows a frame by half.
        SetOption(TrimThresholdOption, SpareBytes);
    }

    /// <summary>Gives the system the free pages between small blocks, which compiling code and shaders leaves many of.</summary>
    public static void ReturnGaps()
    {
        if (Trim != null) Trim(0);
    }

    private static nint Find(string function) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), function, out var found) ? found : 0;
}
