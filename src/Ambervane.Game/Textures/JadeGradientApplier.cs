/*
 * Puts a newly generated random gradient on a renderer, leaving it to the base class to pick the
 * renderer, destroy the previous texture and set the new one under the shader property.
 */
using System.ComponentModel;
using static Ambervane.Game.Textures.GradientTextureGenerator;

namespace Ambervane.Game.Textures;

/// <summary>Gives a renderer a random colour ramp.</summary>
public sealed class JadeGradientApplier : TextureApplier
{
    internal string gradientPropertyName = "_GradientMap";
    internal Config config = new();

    private Texture2D? currentTexture;

    public override Texture2D? CurrentTexture => currentTexture;

    [DisplayName("生成新渐变")]
    public override void GenerateAndApply()
    {
        const string NoRenderer = "[JadeGradientApplier] 没有找到目标渲染器！";
        if (!TryReplace(ref currentTexture, () => GenerateRandomGradientTexture(config), gradientPropertyName, NoRenderer, out var renderer)) return;
        Log.Info($"[JadeGradientApplier] 已生成新的渐变纹理并应用到 {renderer.Name}", this);
    }

    public void GenerateAndApply(Config customConfig)
    {
        // The configuration stays in place, so later calls without an argument use it too.
        config = customConfig;
        GenerateAndApply();
    }
}
