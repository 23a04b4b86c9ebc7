/*
 * Checks the generated jade textures: that a seed fixes the picture, that each grade has its
 * colour and alpha, and that the component using them cleans up after itself. Most tests vary one
 * small configuration through copies and compare pixels exactly. The applier test runs through
 * frames of the stage and reads the renderer's material.
 */
using Ambervane.Game.Textures;
using static Ambervane.Game.Textures.JadeTextureGenerator;

namespace Ambervane.Game.Tests.Textures;

public sealed class JadeTextureTests : IDisposable
{
    /// <summary>
    /// Shared by the tests, so they change it through "with", which makes a copy.
    /// </summary>
    private static readonly Config Small = new() { textureSize = 32, seed = 100 };

    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_seed_decides_the_picture_at_any_size_and_leaves_the_generator_alone()
    {
        var first = Generate(Small);
        Rng.Seed(5);
        // Taken after reseeding and before the next two calls, so that any draw they leave behind
        // in the shared generator shows.
        var state = Rng.State;

        Assert.Equal(first.Pixels, Generate(Small with { jadeType = (JadeType)7 }).Pixels);
        // Pixel (3, 5) of 32 and (6, 10) of 64 are the same relative spot, so size changes the
        // detail and not the pattern. The undefined grade 7 above falls back to the same picture
        // as the default.
        Assert.Equal(first.Pixels[3 + 5 * 32], Generate(Small with { textureSize = 64 }).Pixels[6 + 10 * 64]);
        Assert.Equal(state, Rng.State);
    }

    [Fact]
    public void Clock_seeds_differ_within_one_frame_and_the_name_tells_which_was_used()
    {
        Texture2D first = Generate(Small with { seed = -1 }), second = Generate(Small with { seed = -1 });

        Assert.False(first.Pixels.SequenceEqual(second.Pixels));
        // The seed picked for -1 is readable after the prefix, which lets a picture be made again
        // from its name.
        Assert.True(int.TryParse(second.Name["JadeTex_Glass_".Length..], out var used));
        Assert.Equal(second.Pixels, Generate(Small with { seed = used }).Pixels);
    }

    [Fact]
    public void The_grades_get_consecutive_seeds_and_their_own_translucency()
    {
        var grades = GenerateAllTypes(Small);

        Assert.Equal(["JadeTex_Glass_100", "JadeTex_Ice_101", "JadeTex_Glutinous_102", "JadeTex_Bean_103"], grades.Select(one => one.Name));
        // Alpha varies from pixel to pixel, so the average over the picture is compared, within
        // 0.04.
        Assert.All(grades.Zip([0.92, 0.72, 0.42, 0.18]), pair =>
            Assert.Equal(pair.Second, pair.First.Pixels.ToArray().Average(pixel => pixel.A / 255.0), 0.04));
        Assert.All(grades, grade => Assert.DoesNotContain(grade.Pixels.ToArray(), pixel => pixel.G <= Math.Max(pixel.R, pixel.B)));
    }

    [Fact]
    public void Where_the_noise_is_one_half_the_colour_is_the_one_worked_out_by_hand()
    {
        // At frequency 0 the bean grade has hue 127.5, saturation 0.58, brightness 0.685, cotton 0.1276 and a full vein of 0.18.
        var flat = Small with { jadeType = JadeType.Bean, grainFreqMul = 0, cottonFreqMul = 0, veinFreqMul = 0 };
        // Zero frequencies take the position out of the noise, so the first pixel speaks for the
        // whole picture.
        Assert.Equal(new(87, 172, 96, 41), Generate(flat).Pixels[0]);
    }

    [Fact]
    public void An_applier_owns_one_texture_at_a_time()
    {
        var renderer = new SceneObject("Stone").Add<SpriteRenderer>();
        // The empty "with" gives the applier its own copy, so SetBean and SetIce cannot reach the
        // shared configuration. No target is set; the renderer is found on the same object.
        var applier = renderer.SceneObject.Add(new JadeTextureApplier { config = Small with { } });
        _stage.Step();
        var first = applier.CurrentTexture!;
        applier.SetBean();
        _stage.Step();

        Assert.False(first.Exists());
        Assert.Same(applier.CurrentTexture, renderer.SharedMaterial.GetTexture("_NoiseTex"));
        // The texture must go to a material of the renderer's own, or everything drawn with the
        // default one would change.
        Assert.Null(Material.Default.GetTexture("_NoiseTex"));
        Assert.True(_stage.Logged("[JadeTextureApplier] Bean 种水纹理已应用到 Stone"));

        // Without a renderer the applier still makes its texture and logs that it found no target,
        // and it must still destroy that texture in the end.
        renderer.DestroyNow();
        applier.SetIce();
        _stage.Step();
        Assert.True(applier.CurrentTexture.Exists() && _stage.Logged("没有找到目标渲染器"));
        applier.DestroyNow();
        _stage.Step();
        Assert.False(applier.CurrentTexture.Exists());
    }
}
