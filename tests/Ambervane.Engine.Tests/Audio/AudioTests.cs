/*
 * Plays real sound files through the engine and compares what the stage's ear records with the
 * same files decoded directly by NVorbis. Both sides are interleaved stereo samples, so an index
 * into one fits the other as long as recording starts with the sound. The stage and the source are
 * made afresh for each case, and Play starts the source looping, which lets a recording run past
 * the end of its clip.
 */
using NVorbis;

namespace Ambervane.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private const string Machine = "Audio/SFX/Machine_Working_LP", Tune = "Audio/BGM/GameOver";

    private readonly Stage _stage = new();
    private readonly AudioSource _source = new SceneObject("Player").Add<AudioSource>();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(Machine)]
    [InlineData(Tune)]
    public void A_loop_is_its_file_over_and_over_to_the_sample(string path)
    {
        var file = Decode(path);
        Play(path, volume: 0.5f);

        // The extra second carries the recording over the seam, where the index wraps back to the
        // file's first sample. Halving matches the volume of 0.5, so samples can be compared
        // without a tolerance.
        var heard = _stage.Ear.Record(_source.Clip!.Seconds + 1);

        Assert.Equal(file.Length / 2f / AudioOutput.SampleRate, _source.Clip.Seconds);
        Assert.DoesNotContain(heard.Index(), sample => sample.Item != file[sample.Index % file.Length] / 2);
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void One_shots_add_up_end_by_the_clock_and_never_clip()
    {
        var clip = AudioClip.Load("Audio/SFX/Income_0")!;
        var file = Decode(clip.Name);
        for (var i = 0; i < 8; i++) _source.PlayOneShot(clip);
        Assert.Equal(8, _stage.Ear.Playing.Count);

        var heard = _stage.Ear.Record(clip.Seconds + 0.1f);

        Assert.Empty(_stage.Ear.Playing);
        // Eight copies of a sample below 0.1 sum to less than 0.8, where the output must still be
        // the plain sum. Louder samples may be bent to stay within 1, so they are left to the peak
        // check.
        Assert.DoesNotContain(file.Zip(heard), pair => MathF.Abs(pair.First) < 0.1f && MathF.Abs(8 * pair.First - pair.Second) > 1e-5f);
        Assert.InRange(heard.Max(MathF.Abs), 0.99f, 1);
        Assert.DoesNotContain(heard[file.Length..], sample => sample != 0);
    }

    /// <summary>
    /// Gains multiply: -6.0206 dB is about 0.5 and -20 dB is 0.1, so with the source's 0.5 the
    /// result is 0.025. At -80 dB plain conversion would leave 0.00005, more than the tolerance, so
    /// that level has to mean silence.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.5f)]
    [InlineData(-6.0206f, -20, 0.025f)]
    [InlineData(-80, 0, 0)]
    public void A_group_and_the_master_each_scale_a_source(float master, float group, float gain)
    {
        AudioMixer mixer = new("Master");
        _source.Group = mixer.AddGroup("Music");
        mixer.AddGroup("Effects");
        mixer.SetDecibels("Master", master);
        mixer.SetDecibels("Music", group);
        mixer.SetDecibels("Effects", -40);
        Play(Machine, volume: 0.5f);

        var heard = _stage.Ear.Record(0.5f);

        Assert.Equal(gain, heard.Max() / Decode(Machine)[..heard.Length].Max(), 1e-5f);
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("muted")]
    [InlineData("destroyed")]
    public void Sound_dies_away_without_a_click_when(string how)
    {
        Play(Machine, volume: 1);
        // Skips what has been heard already, so that file[0] is the sample due next.
        var file = Decode(Machine)[_stage.Ear.Record(0.5f).Length..];

        if (how == "stopped") _source.Stop();
        else if (how == "muted") _source.Volume = 0;
        else _source.SceneObject.DestroyNow();
        var heard = _stage.Ear.Record(0.2f);

        Assert.Equal(how == "muted", _source.IsPlaying);
        // The fade may take at most a tenth off the first ten stereo pairs, yet must be over
        // within 0.1 seconds.
        Assert.InRange(heard[..20].Max(MathF.Abs) / file[..20].Max(MathF.Abs), 0.9f, 1);
        Assert.DoesNotContain(heard[(heard.Length / 2)..], sample => sample != 0);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("not Ogg")]
    [InlineData("spoiled inside")]
    public void A_damaged_file_is_an_error_line_and_silence(string damage)
    {
        // The good file has to be read before the root moves to the data folder, where it could
        // not be located.
        var bytes = File.ReadAllBytes(Resources.Locate(Machine + ".ogg")!);
        if (damage == "spoiled inside") Array.Clear(bytes, 100, 3000);
        Resources.Root = _stage.Host.DataFolder;
        File.WriteAllBytes(Path.Combine(Resources.Root, "bad.ogg"), damage == "empty" ? [] : damage == "not Ogg" ? bytes[7..] : bytes);
        _stage.AllowErrors("The sound 'bad'");

        Play("bad", volume: 1);

        Assert.DoesNotContain(_stage.Ear.Record(0.1f), sample => sample != 0);
        Assert.Single(_stage.Lines);
    }

    /// <summary>In stereo, by the decoder alone.</summary>
    private static float[] Decode(string path)
    {
        using var reader = new VorbisReader(Resources.Locate(path + ".ogg"));
        var samples = new float[reader.TotalSamples * reader.Channels];
        reader.ReadSamples(samples);
        return reader.Channels == 2 ? samples : [.. samples.SelectMany(sample => new[] { sample, sample })];
    }

    private void Play(string path, float volume)
    {
        (_source.Clip, _source.Loop, _source.Volume) = (AudioClip.Load(path), true, volume);
        _source.Play();
    }
}
