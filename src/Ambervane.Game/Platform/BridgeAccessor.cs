namespace Ambervane.Game.Platform;

public static class BridgeAccessor
{
    static BridgeAccessor() => ProcessState.OnReset(() => (Bridge, Platform) = (null, PlatformType.None));

    /// <summary>Null until a login has passed the play-time check.</summary>
    public static IBridge? Bridge { get; internal set; }

    public static PlatformType Platform { get; internal set; }
}
