using System.Collections;

namespace Ambervane.Game.Platform;

/// <summary>What the game's root needs of the store: permission to enter.</summary>
public static class PlatformBootstrap
{
    static PlatformBootstrap() => ProcessState.OnReset(() => CanEnterGame = false);

    public static bool CanEnterGame { get; private set; }

    public static IEnumerator Run()
    {
        CanEnterGame = false;
        (BridgeAccessor.Bridge, BridgeAccessor.Platform) = (null, PlatformType.TapTap);
        yield return TapTapComplianceService.Run(PlatformConfig.Load()?.tapTap);
        CanEnterGame = TapTapComplianceService.Succeeded;
    }

    /// <summary>The store's turn in each frame. This one needs none.</summary>
    public static void Tick() { }

    public static void Shutdown() => BridgeAccessor.Bridge = null;
}
