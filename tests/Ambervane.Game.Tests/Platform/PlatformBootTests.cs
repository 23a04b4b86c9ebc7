/*
 * Runs the boot routine of PlatformBootstrap against a store under the test's control and checks
 * whether the player enters, the game quits or boot stays where it is. The constructor puts the
 * scripted store into TapTapComplianceService. Boot starts the routine and steps one frame, Answer
 * passes a code to the callback the store was given and steps again, and Outcome reads the result.
 * Boot has to come before Answer, because the callback is registered during boot.
 */
using System.Text;
using Ambervane.Game.Platform;
using Tovani.Utils;

namespace Ambervane.Game.Tests.Platform;

public sealed class PlatformBootTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly ScriptedStore _store = new();

    public PlatformBootTests() => TapTapComplianceService.Sdk = _store;

    private static (bool Enters, bool Quits) Outcome => (PlatformBootstrap.CanEnterGame, App.QuitRequested);

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// 500 lets the player in, 1030, 1050 and 1100 quit, and the unknown 77 does neither.
    /// </summary>
    [Theory]
    [InlineData(500, true, false)]
    [InlineData(1030, false, true)]
    [InlineData(1050, false, true)]
    [InlineData(1100, false, true)]
    [InlineData(77, false, false)]
    public void The_checks_answer_decides(int code, bool enters, bool quits)
    {
        var boot = Boot();
        Assert.Equal(["login public_profile", "check u1"], _store.Calls);
        Assert.True(boot.IsRunning);

        Answer(code);

        Assert.Equal((enters, quits), Outcome);
        // Without a user id and name, only the blank between them is left.
        Assert.Equal(enters ? "u1 Mei" : " ", $"{BridgeAccessor.Bridge?.UserId} {BridgeAccessor.Bridge?.UserName}");
        Assert.Equal(!enters, _stage.Logged($"code={code} extra=why"));
    }

    [Fact]
    public void The_shipped_store_lets_a_local_player_in_within_the_first_frame_and_again_after_a_switch()
    {
        // Replaces the scripted store set by the constructor.
        TapTapComplianceService.Sdk = new LocalStore();

        Assert.False(Boot().IsRunning);
        Assert.Equal((true, false), Outcome);
        Assert.Equal((true, "local", "Player"), (BridgeAccessor.Bridge!.IsAvailable, BridgeAccessor.Bridge.UserId, BridgeAccessor.Bridge.UserName));

        // The local store offers no Answer, so the code goes straight to the service's callback.
        TapTapComplianceService.OnComplianceCallback(TapTapComplianceService.CodeSwitchAccount, "");
        Assert.False(Boot().IsRunning);
        Assert.Equal((true, false), Outcome);
    }

    [Fact]
    public void Switching_account_logs_in_again_and_a_limit_reached_in_play_does_not_quit()
    {
        // An account that is already signed in skips the login and goes straight to the check.
        _store.Current = new("old", "Lan");
        Boot();

        // Boot makes the first check; 9002 and 1001 bring the second check and then the exit,
        // logout and new login. 500 lets the player in, so the 1050 that would quit during boot
        // now arrives in play and must not.
        foreach (var code in new[] { 9002, 1001, 500, 1050 }) Answer(code);

        Assert.Equal(["check old", "check old", "exit", "logout", "login public_profile", "check u1"], _store.Calls);
        Assert.Equal((true, false), Outcome);
    }

    [Fact]
    public void A_pass_that_arrives_during_the_login_counts()
    {
        // The task stays open until the test completes it, so codes can arrive while the login is
        // pending.
        var login = new TaskCompletionSource<StoreAccount?>();
        _store.Login = login.Task;
        Boot();
        Answer(9002);
        Answer(500);
        // The pass has been received, but entry still waits for an account.
        Assert.Equal((false, false), Outcome);

        login.SetResult(new("u2", "Bo"));
        _stage.WaitUntil(() => PlatformBootstrap.CanEnterGame);

        Assert.Equal(["login public_profile", "check u2"], _store.Calls);
    }

    [Fact]
    public void A_cancelled_login_quits()
    {
        // A cancelled login quits, whereas one that fails with an exception leaves the game at
        // boot.
        _store.Login = Task.FromCanceled<StoreAccount?>(new(canceled: true));
        Boot();

        Assert.Equal((false, true), Outcome);
    }

    [Fact]
    public void A_failed_login_stays_at_boot_and_keeps_the_token_out_of_the_log()
    {
        _stage.AllowErrors("offline");
        _store.Login = Task.FromException<StoreAccount?>(new IOException("offline"));

        Assert.False(Boot().IsRunning);
        // Logging the options puts their printed form into the log, which the last check then
        // searches for the token.
        Log.Info($"{_store.Options}");

        Assert.Equal((false, false), Outcome);
        Assert.True(_stage.Logged("[TapTap] 登录异常: "));
        Assert.Equal("placeholder-client-token", _store.Options!.ClientToken);
        Assert.False(_stage.Logged(_store.Options.ClientToken));
    }

    /// <summary>
    /// The refused cases are a blank token, an id marked enc: whose rest is not Base64, and a
    /// config without the section. The accepted one does not enter either, since no answer to the
    /// check is given.
    /// </summary>
    [Theory]
    [InlineData("""{"tapTap":{"clientId":"id","clientToken":"token"}}""", true)]
    [InlineData("""{"tapTap":{"clientIdEnc":"id","clientTokenEnc":" "}}""", false)]
    [InlineData("""{"tapTap":{"clientIdEnc":"enc:*","clientTokenEnc":"token"}}""", false)]
    [InlineData("{}", false)]
    public void The_store_is_not_touched_without_an_id_and_a_token(string config, bool valid)
    {
        _stage.AllowErrors("[TapTap] 缺少有效 TapTapConfig");
        // The config is looked up under this root, so both the root and the file must be in place
        // before Boot.
        Resources.Root = _stage.Host.DataFolder;
        File.WriteAllText(Path.Combine(Resources.Root, "PlatformConfig.json"), config);

        Boot();

        Assert.Equal(valid ? "id" : null, _store.Options?.ClientId);
        Assert.Equal((false, false), Outcome);
    }

    [Fact]
    public void A_secret_longer_than_the_pass_phrase_survives_encoding()
    {
        // Each repeat is 12 bytes in UTF-8, so nine make 108, well beyond the 37 of the pass
        // phrase, and its bytes have to be used again from the start.
        var secret = string.Concat(Enumerable.Repeat("翡翠-token", 9));

        Assert.StartsWith("enc:", TapTapConfigSecretCodec.Encode(secret));
        Assert.Equal(secret, TapTapConfigSecretCodec.Decode(TapTapConfigSecretCodec.Encode(secret)));
    }

    [Fact]
    public void The_key_is_the_pass_phrase_of_the_build()
    {
        var phrase = BuildSettings.Read(typeof(TapTapConfig).Assembly, "StorePassPhrase");

        Assert.Equal(37, Encoding.UTF8.GetByteCount(phrase));
        // Text equal to the pass phrase cancels to zero byte by byte. Two copies give 2 × 37 = 74
        // zeros, which also shows that the phrase starts over after its last byte.
        Assert.Equal("enc:" + Convert.ToBase64String(new byte[74]), TapTapConfigSecretCodec.Encode(phrase + phrase));
    }

    private Routine Boot()
    {
        var boot = new SceneObject("Host").Add<SortingGroup>().StartRoutine(PlatformBootstrap.Run());
        _stage.Step();
        return boot;
    }

    private void Answer(int code)
    {
        _store.Answer(code, "why");
        _stage.Step();
    }
}
