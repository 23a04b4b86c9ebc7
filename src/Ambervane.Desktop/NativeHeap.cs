using System.Runtime.InteropServices;

namespace Ambervane.Desktop;

internal static class NativeHeap
{
    private const int MapThresholdOption = -3, LargeBlockBytes = 256 << 10;

    /// <summary>
    /// Once it has seen one picture freed, Linux's allocator keeps blocks of that size for itself, in a pool for each thread:
    /// well over a hundred megabytes after a scene's pictures were decoded side by side. A fixed threshold stops that.
    /// </summary>
    public static unsafe void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var setOption)) return;
        ((delegate* unmanaged<int, int, int>)setOption)(MapThresholdOption, LargeBlockBytes);
    }
}
