/*
 * Paints the configured grade of jade and puts it on a renderer through the base class. The
 * methods that switch the grade store it in the configuration first and then regenerate, so the
 * choice outlasts the call.
 */
using System.ComponentModel;
using static Ambervane.Game.Textures.JadeTextureGenerator;

namespace Ambervane.Game.Textures;

/// <summary>Gives a renderer the texture of one grade of jade.</summary>
public sealed class JadeTextureApplier : TextureApplier
{
    internal string texturePropertyName = "_NoiseTex";
    internal Config config = new();

    private Texture2D? _currentTexture;

    public override Texture2D? CurrentTexture => _currentTexture;

    [DisplayName("生成种水纹理")]
    public override void GenerateAndApply()
    {
        const string NoRenderer = "[JadeTextureApplier] 没有找到目标渲染器！";
        // Painting is passed as a delegate so that it costs nothing when there is no renderer to
        // receive the texture.
        if (!TryReplace(ref _currentTexture, () => Generate(config), texturePropertyName, NoRenderer, out var renderer)) return;
        Log.Info($"[JadeTextureApplier] {config.jadeType} 种水纹理已应用到 {renderer.Name}", this);
    }

    public void GenerateAndApply(JadeType type)
    {
        // The rest of the configuration stays, so with a seed of 0 or more the grades share the
        // same noise offsets.
        config.jadeType = type;
        GenerateAndApply();
    }

    [DisplayName("切换到 - 玻璃种")]
    public void SetGlass() => GenerateAndApply(JadeType.Glass);

    [DisplayName("切换到 - 冰种")]
    public void SetIce() => GenerateAndApply(JadeType.Ice);

    [DisplayName("切换到 - 糯种")]
    public void SetGlutinous() => GenerateAndApply(JadeType.Glutinous);

    [DisplayName("切换到 - 豆种")]
    public void SetBean() => GenerateAndApply(JadeType.Bean);
}
