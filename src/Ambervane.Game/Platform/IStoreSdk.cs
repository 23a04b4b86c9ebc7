namespace Ambervane.Game.Platform;

/// <summary>All that the game asks of a store. It calls on the main thread, and must be called back on it.</summary>
public interface IStoreSdk
{
    void Initialize(StoreOptions options, ComplianceOptions compliance);

    /// <summary>The handler gets a result code and a text, at any time after a check has started.</summary>
    void RegisterComplianceCallback(Action<int, string> handler);

    /// <summary>The account already logged in on this device, if any.</summary>
    Task<StoreAccount?> GetCurrentAccountAsync();

    /// <summary>Ends as cancelled when the player backs out.</summary>
    Task<StoreAccount?> LoginAsync(IReadOnlyList<string> scopes);

    void StartCompliance(string userId);

    void ExitCompliance();

    void Logout();
}

public sealed record StoreAccount(string UnionId, string Name);

public enum StoreRegion { MainlandChina }

public sealed record StoreOptions(string ClientId, string ClientToken, StoreRegion Region, int ScreenOrientation, bool EnableLog)
{
    /// <summary>Leaves the token out, so that it cannot end up in a log.</summary>
    public override string ToString() => ClientId;
}

public sealed record ComplianceOptions(bool ShowSwitchAccount, bool UseAgeRange);
