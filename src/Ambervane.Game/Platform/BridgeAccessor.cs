namespace Ambervane.Game.Platform;

public enum PlatformType { None, Editor, TapTap, Steam }

/// <summary>The player's account, whichever store it is with.</summary>
public interface IBridge
{
    bool IsAvailable { get; }

    string UserId { get; }

    string UserName { get; }
}

public static class BridgeAccessor
{
    static BridgeAccessor() => ProcessState.OnReset(() => (Bridge, Platform) = (null, PlatformType.None));

    /// <summary>Null until a login has passed the play-time check.</summary>
    public static IBridge? Bridge { get; internal set; }

    public static PlatformType Platform { get; internal set; }
}
