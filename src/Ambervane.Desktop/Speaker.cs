using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ambervane.Desktop;

/// <summary>
/// Feeds the mix to the system's default sound device, on that device's own thread. SDL follows the default when it
/// changes and swallows the sound when it goes away; with no device at all the game is silent.
/// </summary>
internal sealed unsafe class Speaker(AudioOutput output) : IDisposable
{
    private const int BlockSamples = 2048;

    private GCHandle<AudioOutput> _output = new(output);
    private SDL_AudioStream* _stream;
    private bool _started, _warned;

    /// <summary>Does nothing once connected, so it may be tried again whenever a device is plugged in.</summary>
    public void Connect()
    {
        if (_stream != null) return;
        _started = _started || SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = AudioOutput.SampleRate };
        if (_started)
        {
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioOutput>.ToIntPtr(_output));
        }
        if (_stream != null) SDL_ResumeAudioStreamDevice(_stream);
        else if (!_warned) Log.Warning($"There is no sound device, so the game is silent ({SDL_GetError()}).");
        _warned = true;
    }

    public void Dispose()
    {
        if (_stream != null) SDL_DestroyAudioStream(_stream);
        _output.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint output, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var block = stackalloc float[BlockSamples];
        for (var left = bytesNeeded / (2 * sizeof(float)) * 2; left > 0; left -= BlockSamples)
        {
            var count = Math.Min(left, BlockSamples);
            GCHandle<AudioOutput>.FromIntPtr(output).Target.Mix(new(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }
}
