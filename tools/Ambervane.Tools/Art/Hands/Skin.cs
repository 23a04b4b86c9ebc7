using Ambervane.Tools.Painting;
using static Ambervane.Tools.Painting.Shading;

namespace Ambervane.Tools.Art.Hands;

/// <summary>Paints a bare hand.</summary>
/// <param name="Age">From 0 to 1: how much the creases, tendons and veins show.</param>
internal sealed record Skin(int Tone, int NailColour, float Age)
{
    private static readonly Vector3 Blood = new(1, 0.8f, 0.78f), Vein = new(0.8f, 0.88f, 0.97f), Crease = new(0.72f, 0.55f, 0.5f);
    private static readonly Vector3 Lamplight = new(0.7f, 0.72f, 0.72f), Roomlight = new(0.42f, 0.35f, 0.32f);

    /// <summary>The light that seeps in from beyond the hand's edge.</summary>
    private const float Rimlight = 0.15f;

    public Picture Paint(Anatomy hand, int width, int height, float scale)
    {
        var marks = new SkinMarks(hand, width, height, scale);
        var sculpted = Sculpture.Heights(hand.Limbs(), width, height, scale);
        var form = sculpted.Map(z => z * scale);
        var nails = marks.Nails;
        var surface = Detail(form, marks, nails, scale);
        var colour = Colour(marks, nails, scale);
        var light = Light(surface, form, scale);
        return Picture.Of(width, height, (x, y) =>
        {
            var normal = Normal(surface, x, y);
            var sheen = float.Lerp(0.085f * Specular(normal, 16), 0.4f * Specular(normal, 26), nails[x, y]);
            return new(colour[x, y].AsVector3() * light[x, y].AsVector3() + new Vector3(sheen), sculpted[x, y] > Sculpture.Floor ? 1 : 0);
        });
    }

    private Field Detail(Field form, SkinMarks marks, Field nails, float scale)
    {
        Field tendons = marks.Tendons, veins = marks.Veins, creases = marks.Creases, knuckles = marks.Knuckles;
        Field plate = nails.Blur(0.6f * scale), bed = nails.Blur(2 * scale), smooth = form.Blur(0.5f * scale);
        return Field.Of(form.Width, form.Height, (x, y) =>
        {
            var pores = Noise.Fractal(21, x / scale / 2.6f, y / scale / 1.6f, 2) * (1 - nails[x, y]);
            var weathering = 3 * tendons[x, y] + 1.1f * Age * veins[x, y] - 0.8f * creases[x, y] + 0.045f * pores;
            var nail = 0.9f * plate[x, y] - 1.3f * bed[x, y];
            return smooth[x, y] + scale * ((0.4f + 0.7f * Age) * weathering + (0.4f + Age) * knuckles[x, y] + nail);
        });
    }

    private Picture Colour(SkinMarks marks, Field nails, float scale)
    {
        Field flush = marks.Flush, veins = marks.Veins, creases = marks.Creases, edges = marks.NailEdges.Blur(0.5f * scale);
        var cuticle = nails.Blur(0.9f * scale).Map(inside => 4 * inside * (1 - inside));
        return Picture.Of(nails.Width, nails.Height, (x, y) =>
        {
            var mottle = Noise.Fractal(22, x / scale / 22, y / scale / 22, 5, 0.7f);
            var skin = Rgb(Tone) * Tint(Blood, 0.55f * flush[x, y] + (0.04f + 0.04f * Age) * mottle)
                * Tint(Vein, (0.3f + 0.4f * Age) * veins[x, y]) * Tint(Crease, (0.3f + 0.3f * Age) * creases[x, y]);
            var nail = Mix(Rgb(NailColour), Rgb(0xfbeadb), 0.6f * edges[x, y]);
            return new(Mix(skin, nail, nails[x, y]) * Tint(Crease, 0.42f * cuticle[x, y]), 1);
        });

        static Vector3 Tint(Vector3 tint, float amount) => Mix(Vector3.One, tint, amount);
    }

    /// <summary>Red light travels furthest under the skin, so it is blurred most and warms the edge of every shadow.</summary>
    private static Picture Light(Field surface, Field form, float scale)
    {
        var open = Field.Of(form.Width, form.Height, (x, y) => Unshadowed(form, x, y, scale)).Blur(1.5f * scale);
        var direct = Field.Of(form.Width, form.Height, (x, y) => form[x, y] <= Sculpture.Floor * scale
            ? Rimlight
            : MathF.Max(0, Vector3.Dot(Normal(surface, x, y), Lamp) + 0.2f) / 1.2f * (0.3f + 0.7f * open[x, y]));
        Field near = direct.Blur(1.2f * scale), far = direct.Blur(4 * scale), around = form.Blur(6 * scale);
        return Picture.Of(form.Width, form.Height, (x, y) =>
        {
            var green = float.Lerp(direct[x, y], near[x, y], 0.6f);
            var scattered = new Vector3(MathF.Max(green, float.Lerp(green, far[x, y], 0.65f)), green, MathF.Min(green, direct[x, y]));
            var hollow = Step(0, 14 * scale, around[x, y] - form[x, y]);
            var facing = 0.72f + 0.28f * Step(0, 0.6f, Normal(surface, x, y).Z);
            return new((Lamplight * scattered + Roomlight) * facing * Mix(Vector3.One, new(0.72f, 0.56f, 0.52f), hollow), 1);
        });
    }

    private static float Unshadowed(Field form, int x, int y, float scale)
    {
        var clear = 1f;
        for (var reach = 4 * scale; reach < 70 * scale; reach += 2 * scale)
        {
            var ray = new Vector3(x, y, form[x, y]) + Lamp * reach;
            clear = MathF.Min(clear, Step(-0.35f, 0.25f, (ray.Z - form.Sample(ray.X, ray.Y)) / reach));
        }
        return clear;
    }
}
