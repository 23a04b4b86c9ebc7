/*
 * Sends sound effect messages to an AudioManager and judges it by the clips that the stage's ear
 * reports as started or playing. Start loads a scene with a manager that has a mixer and must run
 * before a message is sent, and some tests first change the content folder or restart the stage.
 * The rest covers the trigger components, stored volumes and the conversion to decibels.
 */
using Ambervane.Game.Audio;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;

namespace Ambervane.Game.Tests.Audio;

public sealed class EffectTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Every_effect_ships_and_takes_exactly_one_draw()
    {
        Start();
        foreach (var type in Enum.GetValues<SfxType>().Except([SfxType.None]))
        {
            Rng.Seed(1);
            // The second value after the seed is what comes next if the effect draws exactly once.
            // With no draw the first value would come back, with two the third.
            var (_, second) = (Rng.Value, Rng.Value);
            Rng.Seed(1);
            PlaySfxMessage.Send(type);
            Assert.Equal(second, Rng.Value);
            Assert.StartsWith($"Audio/SFX/{type}", _stage.Ear.Started[^1]);
        }
    }

    [Theory]
    [InlineData("Talk_0 Talk_1 Talk", "Talk_0 Talk_1")]
    [InlineData("Talk_0 Talk_2", "Talk_0")]
    [InlineData("Talk_1 Talk", "Talk")]
    [InlineData("Pay", "")]
    public void Variants_run_up_to_the_first_gap_and_the_plain_name_stands_in_for_none(string files, string heard)
    {
        // The sample clip has to be located before Root moves to the stage's data folder, which
        // then holds just the files the case names.
        var sound = Resources.Locate("Audio/SFX/UIclick_0.ogg")!;
        Resources.Root = _stage.Host.DataFolder;
        var folder = Directory.CreateDirectory(Path.Combine(Resources.Root, "Audio/SFX")).FullName;
        foreach (var file in files.Split(' ')) File.Copy(sound, Path.Combine(folder, file + ".ogg"));
        Start();

        for (var i = 0; i < 30; i++) PlaySfxMessage.Send(SfxType.Talk);

        Assert.Equal(heard, string.Join(' ', _stage.Ear.Started.Select(Path.GetFileName).Distinct().Order()));
    }

    [Fact]
    public void The_machine_runs_undisturbed_until_it_is_stopped()
    {
        var audio = Start();
        PlaySfxMessage.Send(SfxType.Machine_Working_LP);
        _stage.Wait(30);
        PlaySfxMessage.Send(SfxType.Machine_Working_LP);
        PlaySfxMessage.Send(SfxType.OpenStore);

        audio.StopLoopingSfx();
        Assert.Equal(["Audio/SFX/OpenStore"], _stage.Ear.Playing);
        PlaySfxMessage.Send(SfxType.Machine_Working_LP);

        // The first send and the one after the stop each start the loop. The send while it was
        // running starts nothing.
        Assert.Equal(2, _stage.Ear.Count("Machine"));
    }

    [Fact]
    public void Triggers_send_their_sounds_and_a_toggle_flips_even_in_silence()
    {
        var owner = Start().SceneObject;
        var toggle = owner.Add(new SfxToggleTrigger { _openSound = SfxType.Blueprint_Open });
        owner.Add<SfxTrigger>().Play();
        owner.Add(new SfxTrigger { _sfxType = SfxType.OpenStore }).Play();
        for (var i = 0; i < 3; i++) toggle.Play();
        toggle.SetState(false);
        toggle.Play();

        // OpenStore sounds once. The toggle opens on its first and third plays, and closes without
        // a sound on the second. SetState(false) closes it again, so the last play opens it a
        // third time: 1 + 3 = 4 starts.
        Assert.Equal((4, 3), (_stage.Ear.Started.Count, _stage.Ear.Count("Blueprint_Open")));
    }

    [Fact]
    public void Volumes_scale_what_is_heard_and_come_back_after_a_restart()
    {
        var audio = Start();
        var full = Loudness();
        audio.SetMasterVolume(0.5f);
        audio.SetSfxVolume(0.2f);
        audio.SetMusicVolume(0);
        // Master and effect volume multiply: 0.5 * 0.2 = 0.1 of the full peak.
        Assert.Equal(0.1f, Loudness() / full, 0.001f);
        var stored = SettingsFile.Peek(_stage.Host.DataFolder);
        Assert.Equal((0.5f, 0f, 0.2f), (stored.masterVolume, stored.bgmVolume, stored.sfxVolume));

        _stage.Restart();
        // Music is started as well, because its stored volume of 0 must keep it from adding to the
        // peak.
        Start().CrossFadeToBGM(AudioClip.Load("Audio/BGM/GameWin"), false, "GameWin");
        Assert.Equal(0.1f, Loudness() / full, 0.001f);

        float Loudness()
        {
            PlaySfxMessage.Send(SfxType.CloseStore);
            return _stage.Ear.Record(3).Max();
        }
    }

    /// <summary>
    /// Half volume is 20 * log10(0.5) = -6.02 dB. Zero has no logarithm, so it is held at -80, the
    /// same as 0.0001.
    /// </summary>
    [Theory]
    [InlineData(0, -80)]
    [InlineData(0.0001f, -80)]
    [InlineData(0.5f, -6.02f)]
    [InlineData(1, 0)]
    public void Volumes_become_decibels(float linear, float decibels) => Assert.Equal(decibels, AudioManager.LinearToDb(linear), 0.01f);

    private AudioManager Start()
    {
        _stage.Load(() => new SceneObject("Audio").Add(AudioManager.WithMixer()), "BootScene");
        return AudioManager.Instance;
    }
}
