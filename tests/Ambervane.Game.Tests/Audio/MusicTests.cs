/*
 * Checks which tune the AudioManager plays as scenes load and as round and ending messages arrive.
 * The constructor puts one manager in a scene and keeps it across loads, so later loads act on the
 * same object. Players lists the sources that are playing with their volumes, and AssertSettlesOn
 * waits for the cross-fade to finish before comparing it with the expected tunes.
 */
using Ambervane.Game.Audio;
using Ambervane.Game.Days;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;

namespace Ambervane.Game.Tests.Audio;

public sealed class MusicTests : IDisposable
{
    private readonly Stage _stage = new();
    private AudioManager _audio = null!;

    public MusicTests() =>
        _stage.Load(() => (_audio = new SceneObject("Audio").Add<AudioManager>()).SceneObject.KeepAcrossLoads(), "BootScene");

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_tune_follows_the_scene_and_the_round_and_is_never_restarted()
    {
        Assert.Null(Scene.Find<GameManager>());
        AssertSettlesOn();

        // A second manager arrives with this scene, yet one menu tune at full volume is expected,
        // not two.
        _stage.Load(() => new SceneObject("Second").Add<AudioManager>(), "StartScene");
        AssertSettlesOn("MainMenu_LP");
        _stage.Load(() => new SceneObject("Game").Add(new GameManager { _currentRound = 3 }), "GameplayScene");
        AssertSettlesOn("Level02_LP");
        Announce(RoundType.CollectJewelry);
        Announce(RoundType.BuyStones);
        Announce((RoundType)4);
        AssertSettlesOn("Level01_LP");
        // One start each for the menu, Level02 and Level01: the three announcements in a row start
        // Level01 only once.
        Assert.Equal(3, _stage.Ear.Started.Count);
    }

    [Fact]
    public void Tunes_cross_in_a_second_and_a_half_and_a_third_takes_the_place_of_the_one_fading_in()
    {
        Announce(RoundType.BuyStones);
        AssertSettlesOn("Level01_LP");
        Announce(RoundType.ProcessStones);
        _stage.Wait(0.5f);
        // A third of the 1.5 seconds has passed, so the volumes are 0.67 and 0.33, rounded to one
        // decimal.
        Assert.Equal([("Level01_LP", 0.7), ("Level02_LP", 0.3)], Players());

        End(good: false);
        // GameOver takes over the player of Level02, and Level01 is back at full volume to fade
        // out from there.
        Assert.Equal([("GameOver", 0), ("Level01_LP", 1)], Players());
        AssertSettlesOn("GameOver");

        _audio._crossFadeDuration = 0;
        End(good: true);
        Assert.Equal([("GameWin", 1)], Players());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ending_plays_once_and_no_round_replaces_it_until_play_goes_on(bool good)
    {
        End(good);
        Announce(RoundType.CollectJewelry);
        AssertSettlesOn(good ? "GameWin" : "GameOver");
        _stage.Wait(60);
        Announce(RoundType.BuyStones);
        // The ending has run out after a minute, and the round announced since then must still
        // leave silence.
        AssertSettlesOn();

        // A good ending gives way to a round whose previous round is -1, a bad one to a fresh load
        // of the gameplay scene.
        if (good) Announce(RoundType.CollectJewelry, previous: -1);
        else _stage.Load(() => { }, "GameplayScene");
        AssertSettlesOn("Level01_LP");
        Announce(RoundType.ProcessStones);
        AssertSettlesOn("Level02_LP");
    }

    [Fact]
    public void A_missing_tune_changes_nothing()
    {
        Announce(RoundType.BuyStones);
        _audio._level02BGM = null;
        Announce(RoundType.ProcessStones);
        Announce(RoundType.BuyStones);
        Assert.Single(_stage.Ear.Started);
    }

    private static void Announce(RoundType round, int previous = 0) =>
        MessageManager.Instance().Dispatch(new RoundChangedMessage { previousRound = previous, newRound = (int)round, roundType = round });

    private static void End(bool good) => MessageManager.Instance().Dispatch(new GameEndingMessage { isGoodEnding = good });

    private static IEnumerable<(string, double)> Players() => Scene.FindAll<AudioSource>()
        .Where(player => player.IsPlaying).Select(player => (Path.GetFileName(player.Clip!.Name), Math.Round(player.Volume, 1))).Order();

    private void AssertSettlesOn(params string[] tunes)
    {
        // Slightly longer than the 1.5 second fade, so that the outgoing player has stopped.
        _stage.Wait(1.6f);
        Assert.Equal(tunes.Select(tune => (tune, 1.0)), Players());
    }
}
