/*
 * Presents a store account as the game's bridge, with empty texts when there is none.
 */
namespace Ambervane.Game.Platform;

public sealed class TapTapBridge(StoreAccount? account) : IBridge
{
    private readonly StoreAccount? _account = account;

    public bool IsAvailable => _account != null;

    public string UserId => _account?.UnionId ?? "";

    public string UserName => _account?.Name ?? "";
}
