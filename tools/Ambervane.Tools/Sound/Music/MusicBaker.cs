using Ambervane.Tools.Baking;
using Ambervane.Tools.Sound.Music.Scores;
using Ambervane.Tools.Sound.Synthesis;

namespace Ambervane.Tools.Sound.Music;

internal sealed class MusicBaker : IBaker
{
    // At its default half volume this leaves room for three effects to peak at the same instant.
    private const double PeakLevel = -7;

    public string Name => "music";

    public IReadOnlyList<Need> Needs => [OggFile.EncoderNeed];

    public void Bake() => Parallel.ForEach([Title.Tune, Market.Tune, Workshop.Tune, Endings.Good, Endings.Bad], tune =>
    {
        var channels = tune.Perform();
        var gain = Signal.Gain(PeakLevel) / channels.Max(Signal.Peak);
        OggFile.Write($"BGM/{tune.Name}", [.. channels.Select(channel => channel.Scaled(gain))]);
    });
}
