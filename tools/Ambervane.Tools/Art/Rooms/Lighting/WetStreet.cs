using Ambervane.Tools.Art.Rooms.Modelling;
using Ambervane.Tools.Painting;

namespace Ambervane.Tools.Art.Rooms.Lighting;

/// <summary>Mirrors a street front in the wet ground before it: clearly in puddles, in long streaks on paving.</summary>
internal static class WetStreet
{
    private const int Samples = 24;

    /// <summary>More than a true mirror would show, so that the lanterns fit in the strip of street.</summary>
    private const float Foreshortening = 1.9f;

    public static Picture Reflect(Picture light, Relief relief)
    {
        var waterline = relief.Sheet.Number("data-waterline");
        return Picture.Of(light.Width, light.Height, (x, y) =>
        {
            var wet = relief[x, y].Finish.Wet;
            if (wet <= 0) return light[x, y];

            var smear = float.Lerp(190, 26, wet);
            var ripple = Noise.Fractal(5, x / 50f, y / 5f, 2) * float.Lerp(9, 2.5f, wet);
            var column = Math.Clamp((int)(x + ripple), 0, light.Width - 1);
            var sum = Vector4.Zero;
            for (var sample = 0; sample < Samples; sample++)
            {
                var row = waterline - (y - waterline) * Foreshortening + smear * ((float)sample / Samples - 0.5f);
                sum += light[column, Math.Clamp((int)row, 0, light.Height - 1)];
            }
            return light[x, y] + sum / Samples * 0.42f * wet * wet;
        });
    }
}
