using Ambervane.Game.Tuning;

namespace Ambervane.Game.Stones;

/// <summary>What each grade of seed water scores, and each number of colour bands.</summary>
internal readonly record struct JadeRates(float Bo, float Nuo, float Dou, float[]? ColorTable)
{
    public static JadeRates From(ConfigManager? config) => config == null
        ? new(Bo: 10, Nuo: 5, Dou: 1, ColorTable: null)
        : new(config.ZhongShuiBoCoeff, config.ZhongShuiNuoCoeff, config.ZhongShuiDouCoeff, config.ColorBandBaseValues);
}
