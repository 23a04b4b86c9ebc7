/*
 * Plays the store for the boot tests: requests about accounts and checks are noted in Calls in the
 * order they arrive, and no check is answered until the test invokes Answer. Set Current and Login
 * before booting, since the boot routine reads them.
 */
using Ambervane.Game.Platform;

namespace Ambervane.Game.Tests.Platform;

/// <summary>A store that notes what it is asked and answers only what a test tells it to.</summary>
internal sealed class ScriptedStore : IStoreSdk
{
    public List<string> Calls { get; } = [];
    public StoreOptions? Options { get; private set; }
    public StoreAccount? Current { get; set; }
    public Task<StoreAccount?> Login { get; set; } = Task.FromResult<StoreAccount?>(new("u1", "Mei"));
    /// <summary>
    /// Null until the code under test registers its callback.
    /// </summary>
    public Action<int, string> Answer { get; private set; } = null!;

    /// <summary>
    /// Not noted in Calls; Options staying null is how a test sees that the store was never
    /// initialized.
    /// </summary>
    public void Initialize(StoreOptions options, ComplianceOptions compliance) => Options = options;

    public void RegisterComplianceCallback(Action<int, string> handler) => Answer = handler;

    public Task<StoreAccount?> GetCurrentAccountAsync() => Task.FromResult(Current);

    public Task<StoreAccount?> LoginAsync(IReadOnlyList<string> scopes)
    {
        Calls.Add($"login {string.Join(',', scopes)}");
        return Login;
    }

    public void StartCompliance(string userId) => Calls.Add($"check {userId}");

    public void ExitCompliance() => Calls.Add("exit");

    public void Logout()
    {
        Calls.Add("logout");
        // The next account lookup then finds nobody, which forces a new login.
        Current = null;
    }
}
