namespace Ambervane.Game.Platform;

/// <summary>The player's account, whichever store it is with.</summary>
public interface IBridge
{
    bool IsAvailable { get; }

    string UserId { get; }

    string UserName { get; }
}
