/*
 * Runs as a coroutine that PlatformBootstrap waits on: it initializes the store, registers the
 * callback, then logs in and starts the check. The callback only changes the shared state, which
 * Run polls once a frame to decide whether to finish, log in again or quit. On success it
 * publishes the bridge and sets Succeeded, which PlatformBootstrap copies into its permission to
 * enter.
 */
using System.Collections;

namespace Ambervane.Game.Platform;

/// <summary>Logs the player in to the store and runs its play-time check for minors.</summary>
public static class TapTapComplianceService
{
    public const int CodeLoginSuccess = 500;
    public const int CodeExited = 1000;
    public const int CodeSwitchAccount = 1001;
    public const int CodePeriodRestrict = 1030;
    public const int CodeDurationLimit = 1050;
    public const int CodeAgeLimit = 1100;
    public const int CodeRealNameStop = 9002;

    private static BootstrapState _state;
    private static string? _currentUserId;

    static TapTapComplianceService() =>
        ProcessState.OnReset(() => (Sdk, _state, _currentUserId, Succeeded) = (new LocalStore(), default, null, false));

    /// <summary>
    /// WaitingCompliance comes first so that the default value, which a reset restores, means no
    /// answer yet.
    /// </summary>
    private enum BootstrapState { WaitingCompliance, Passed, NeedRelogin, Blocked }

    /// <summary>A build for a real store sets this after the engine has started and before the first scene.</summary>
    public static IStoreSdk Sdk { get; set; } = new LocalStore();

    public static bool Succeeded { get; private set; }

    public static IEnumerator Run(TapTapConfig? config)
    {
        (_currentUserId, Succeeded) = (null, false);
        if (config is not { IsValid: true })
        {
            Log.Error("[TapTap] 缺少有效 TapTapConfig，请在 Resources 中创建 PlatformConfig 并填写 Client ID / Token。");
            yield break;
        }

        InitSdk(config);
        // Registered before any check starts, since a store may answer from within
        // StartCompliance.
        Sdk.RegisterComplianceCallback(OnComplianceCallback);
        StoreAccount? account;
        do
        {
            // Set before StartCompliance, not after: LocalStore answers inside that call, and a
            // later assignment would overwrite Passed and leave the loop below waiting forever.
            _state = BootstrapState.WaitingCompliance;
            var login = LoginAsync();
            yield return AwaitTask(login);
            // Null covers both a failed and a cancelled login. Run then ends with Succeeded still
            // false and no bridge.
            if ((account = AccountOrGiveUp(login)) == null) yield break;
            Sdk.StartCompliance(_currentUserId = account.UnionId);
            while (_state == BootstrapState.WaitingCompliance) yield return null;
        }
        while (_state == BootstrapState.NeedRelogin);

        if (_state == BootstrapState.Passed) (BridgeAccessor.Bridge, Succeeded) = (new TapTapBridge(account), true);
        else Quit("[TapTap] 防沉迷未通过，退出游戏。");
    }

    /// <summary>Codes also arrive during play. Nothing watches the state by then, so the game goes on.</summary>
    internal static void OnComplianceCallback(int code, string extra)
    {
        switch (code)
        {
            case CodeLoginSuccess:
                _state = BootstrapState.Passed;
                break;
            case CodeExited or CodeSwitchAccount:
                Sdk.ExitCompliance();
                // Forgetting the account makes the next pass of Run's loop find none and ask for a
                // fresh login.
                Sdk.Logout();
                _state = BootstrapState.NeedRelogin;
                break;
            case CodePeriodRestrict or CodeDurationLimit or CodeAgeLimit:
                _state = BootstrapState.Blocked;
                Log.Warning($"[TapTap] 防沉迷限制 code={code} extra={extra}");
                break;
            case CodeRealNameStop:
                // Starts the check again for the same account. The state stays as it is, so a
                // waiting Run goes on waiting for the next code.
                if (!string.IsNullOrEmpty(_currentUserId)) Sdk.StartCompliance(_currentUserId);
                break;
            default:
                Log.Warning($"[TapTap] 防沉迷回调 code={code} extra={extra}");
                break;
        }
    }

    private static void InitSdk(TapTapConfig config) => Sdk.Initialize(
        new(config.GetClientId(), config.GetClientToken(), StoreRegion.MainlandChina, config.screenOrientation, config.enableLog),
        new(config.showSwitchAccount, config.useAgeRange));

    private static async Task<StoreAccount?> LoginAsync()
    {
        try
        {
            return await Sdk.GetCurrentAccountAsync() ?? await Sdk.LoginAsync(["public_profile"]);
        }
        catch (OperationCanceledException)
        {
            // A cancelled login becomes a null account, so the task completes normally and
            // AccountOrGiveUp can tell it from a fault.
            return null;
        }
    }

    private static IEnumerator AwaitTask(Task task)
    {
        while (!task.IsCompleted) yield return null;
        if (task.Exception is { } failure) Log.Exception(failure);
    }

    private static StoreAccount? AccountOrGiveUp(Task<StoreAccount?> login)
    {
        // Tested first because reading Result of a faulted task throws.
        if (login.IsFaulted) Log.Error($"[TapTap] 登录异常: {login.Exception}");
        else if (login.Result is { } account) return account;
        else Quit("[TapTap] 登录未完成，退出游戏。");
        return null;
    }

    private static void Quit(string reason)
    {
        Log.Warning(reason);
        App.Quit();
    }
}
