/*
 * Renders sprites into a 64 by 64 view and reads the pixels back, to check the blend modes and the
 * jade shader with the tuning that ships. The constructor sets the view size and backdrop that the
 * pixel positions and expected colours rely on. Each test starts from a sprite with an opaque
 * lower and a clear upper half, so one snapshot shows both the effect and the untouched backdrop.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Ambervane.Game.Textures;
using CustomBlendModes;

namespace Ambervane.Game.Tests.Textures;

public sealed class ShaderTests : IDisposable
{
    /// <summary>
    /// These bytes are 0.2, 0.6 and 0.8 of 255; the expected colours below are worked out from
    /// them.
    /// </summary>
    private static readonly Color32 Backdrop = new(51, 153, 204, 255);
    /// <summary>
    /// The configurations keep their values in public fields, which the serializer skips unless
    /// told otherwise, and enums are read by name.
    /// </summary>
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true, Converters = { new JsonStringEnumConverter() } };

    private readonly Stage _stage = new();

    public ShaderTests()
    {
        (_stage.Host.Width, _stage.Host.Height) = (64, 64);
        new SceneObject("Camera").Add(new Camera { Background = Backdrop.ToColor() });
    }

    public void Dispose() => _stage.Dispose();

    // The sprite is (0.8, 0.2, 0.4) over a backdrop of (0.2, 0.6, 0.8).
    [Theory]
    [InlineData(BlendModes.Opaque, 0.8f, 0.2f, 0.4f)]
    [InlineData(BlendModes.Add, 1, 0.8f, 1)]
    [InlineData(BlendModes.Multiply, 0.16f, 0.12f, 0.32f)]
    [InlineData(BlendModes.Screen, 0.84f, 0.68f, 0.88f)]
    [InlineData(BlendModes.Overlay, 0.84f, 0.68f, 0.88f)]
    [InlineData(BlendModes.Darken, 0.2f, 0.2f, 0.4f)]
    [InlineData(BlendModes.Lighten, 0.8f, 0.6f, 0.8f)]
    [InlineData(BlendModes.Subtract, 0, 0.4f, 0.4f)]
    [InlineData(BlendModes.HardLightApproximation, 0.68f, 0.24f, 0.64f)]
    [InlineData(BlendModes.SoftLightApproximation, 0.349f, 0.456f, 0.768f)]
    public void A_blend_mode_gives_its_colour_and_leaves_the_backdrop_where_the_sprite_is_clear(BlendModes mode, float r, float g, float b)
    {
        // For red, Multiply gives 0.8 * 0.2 = 0.16 and Screen 1 - 0.2 * 0.8 = 0.84. Subtract takes
        // the sprite from the backdrop and stops at 0. Overlay is expected to come out the same as
        // Screen.
        HalfFilled(new(204, 51, 102, 255)).SceneObject.Add(new SpriteBlendingMode { blendMode = mode });
        _stage.Step();
        var screen = new Snapshot();

        var blended = screen[new(32, 16)].ToColor();
        Assert.True(Vector3.Distance(new(r, g, b), new(blended.R, blended.G, blended.B)) < 0.01f, $"It came out as {blended}.");
        // The point lies in the clear half. A mode that ignored alpha would tint it, and the
        // comparison is exact.
        Assert.Equal(Backdrop, screen[new(32, 48)]);
    }

    [Fact]
    public void The_blend_state_is_written_on_the_frame_after_a_change_to_a_material_of_its_own()
    {
        var renderer = HalfFilled(Backdrop);
        var blending = renderer.SceneObject.Add(new SpriteBlendingMode { blendMode = BlendModes.Subtract });
        var material = renderer.SharedMaterial;
        // The material and its shader are there at once, but -1 comes back as the default because
        // no blend state has been written before the first frame.
        Assert.Equal(("Custom/2D_Sprite_Shader", -1), (material.Shader?.Name, material.GetInt("_BlendOp", -1)));
        _stage.Step();
        blending.blendMode = (BlendModes)99;
        _stage.Step();
        // The mode 99 is not defined, and after its frame the material must still hold these
        // values.
        Assert.Equal([1, 1, 2], new[] { "_SourceBlend", "_DestinationBlend", "_BlendOp" }.Select(name => material.GetInt(name)));

        (renderer.SharedMaterial, blending.blendMode) = (null, BlendModes.Lighten);
        // With its material taken away the component makes another and destroys the old one.
        // ApplyNow writes the state without waiting for a frame.
        blending.ApplyNow();
        Assert.Equal((false, 4), (material.Exists(), renderer.SharedMaterial.GetInt("_BlendOp")));
    }

    [Fact]
    public void The_start_jade_is_green_and_varied_whatever_is_drawn_and_keeps_to_its_silhouette()
    {
        var stone = HalfFilled(Color.White.ToBytes());
        stone.SharedMaterial = new("Jade", Shader.Find("Jade"));
        // Both appliers sit on the same renderer, so the noise and the ramp end up in one material
        // and each draw changes one of them.
        var noise = stone.SceneObject.Add(new JadeTextureApplier { config = Shipped<JadeTextureGenerator.Config>("noise") });
        var ramp = stone.SceneObject.Add(new JadeGradientApplier { config = Shipped<GradientTextureGenerator.Config>("ramp") });
        for (var draw = 0; draw < 8; draw++)
        {
            var before = new Snapshot();
            if (draw % 2 == 0) noise.GenerateAndApply();
            else ramp.GenerateAndApply();
            var screen = new Snapshot();
            // The first 30 rows are taken, two short of the edge at row 32, to keep blended edge
            // pixels out.
            var jade = screen.Pixels[..(64 * 30)].ToArray();

            // Each draw must change the screen; otherwise the colour checks could pass on a
            // picture that never took the new texture.
            Assert.False(before.Pixels.SequenceEqual(screen.Pixels));
            Assert.DoesNotContain(jade, pixel => pixel.G < 1.1f * Math.Max(pixel.R, pixel.B));
            // A flat green would pass the check above, so the brightest and darkest green must lie
            // more than 40 apart.
            Assert.True(jade.Max(pixel => pixel.G) - jade.Min(pixel => pixel.G) > 40);
            Assert.Equal(Backdrop, screen[new(32, 48)]);
        }
    }

    private static T Shipped<T>(string name) =>
        JsonSerializer.Deserialize<T>(Resources.LoadText($"Tuning/start-jade-{name}.json")!, Fields)!;

    /// <summary>A sprite that fills the view; its upper half has the same colour but no alpha.</summary>
    private static SpriteRenderer HalfFilled(Color32 color)
    {
        // Rows run from the bottom up: 2048 pixels are 32 full rows. At 6.4 pixels per unit the
        // sprite is 10 units wide and high.
        var texture = new Texture2D(64, 64);
        texture.SetPixels([.. Enumerable.Repeat(color, 2048), .. Enumerable.Repeat(color with { A = 0 }, 2048)]);
        texture.Upload();
        return new SceneObject("Sprite").Add(new SpriteRenderer { Sprite = new(texture, 6.4f) });
    }
}
