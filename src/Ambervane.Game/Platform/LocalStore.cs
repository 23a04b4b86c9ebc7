/*
 * Answers each store call at once from memory. A login creates the account, a logout forgets it,
 * and the check reports success to the registered handler.
 */
namespace Ambervane.Game.Platform;

/// <summary>The store that ships: no network, one local player, and a play-time check that always passes.</summary>
public sealed class LocalStore : IStoreSdk
{
    private StoreAccount? _account;
    private Action<int, string>? _complianceHandler;

    public void Initialize(StoreOptions options, ComplianceOptions compliance) { }

    public void RegisterComplianceCallback(Action<int, string> handler) => _complianceHandler = handler;

    public Task<StoreAccount?> GetCurrentAccountAsync() => Task.FromResult(_account);

    public Task<StoreAccount?> LoginAsync(IReadOnlyList<string> scopes)
    {
        _account = new("local", "Player");
        return GetCurrentAccountAsync();
    }

    /// <summary>
    /// The handler runs before this returns, so a caller must set up its waiting state beforehand.
    /// </summary>
    public void StartCompliance(string userId) => _complianceHandler?.Invoke(TapTapComplianceService.CodeLoginSuccess, "");

    public void ExitCompliance() { }

    public void Logout() => _account = null;
}
