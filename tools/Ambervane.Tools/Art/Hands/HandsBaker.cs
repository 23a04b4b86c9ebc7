using Ambervane.Tools.Art.Interface;
using Ambervane.Tools.Baking;
using Ambervane.Tools.Painting;

namespace Ambervane.Tools.Art.Hands;

/// <summary>The customers' hands: each is sculpted and painted bare, then dressed in a drawn sleeve.</summary>
internal sealed class HandsBaker : IBaker
{
    private const float Scale = 1.5f;
    private const int Width = 450, Height = 1050;

    /// <summary>Sleeves are drawn on past the top of the picture, so that their rounding does not show there.</summary>
    private const int SleeveOverhang = 150;

    private static readonly (string Sleeve, Anatomy Anatomy, Skin Skin)[] Customers =
    [
        ("lady", new(girth: 0.93f, thumbSpread: 0.15f), new(Tone: 0xf6cfb0, NailColour: 0xe8948a, Age: 0.05f)),
        ("scholar", new(girth: 0.97f, thumbSpread: 0), new(Tone: 0xe6ba94, NailColour: 0xe8b8a2, Age: 1)),
        ("banker", new(girth: 1.02f, thumbSpread: 0.75f), new(Tone: 0xe8b690, NailColour: 0xeab2a0, Age: 0.45f)),
        ("merchant", new(girth: 1.08f, thumbSpread: 0.3f), new(Tone: 0xcc966a, NailColour: 0xdca78e, Age: 0.6f)),
    ];

    public string Name => "hands";

    public void Bake()
    {
        using var folder = new SpriteFolder("Hands");
        foreach (var (index, (sleeve, anatomy, skin)) in Customers.Index())
        {
            const int larger = Relief.Oversampling;
            var hand = Relief.Shrink(skin.Paint(anatomy, Width * larger, Height * larger, Scale * larger));
            hand.Paste(Relief.FromSvg($"hands/{sleeve}.svg", Scale), top: -SleeveOverhang);
            folder.Add($"hand_{index + 1}", OverItsShadow(hand), 100 * Scale, Storage.Painted);
        }
    }

    /// <summary>The arm slopes down to the counter, so its shadow closes in on the fingertip.</summary>
    private static Picture OverItsShadow(Picture hand)
    {
        Field sharp = hand.Alpha.Blur(5), soft = hand.Alpha.Blur(13);
        var picture = Picture.Of(Shading.Rgb(0x0d0604), Field.Of(Width, Height, (x, y) =>
        {
            var raised = Shading.Step(Height, Height * 0.62f, y);
            float fromX = x - 9 - 24 * raised, fromY = y - 7 - 30 * raised;
            var insideFrame = Shading.Step(0, 30, Math.Min(x, Width - x));
            return 0.5f * insideFrame * float.Lerp(sharp.Sample(fromX, fromY), soft.Sample(fromX, fromY), raised);
        }));
        picture.Paste(hand);
        return picture;
    }
}
