using System.ComponentModel;
using static Ambervane.Game.Textures.JadeTextureGenerator;
using Component = Ambervane.Engine.Scenes.Component;

namespace Ambervane.Game.Textures;

/// <summary>Generates a jade texture, owns it, and hands it to a renderer's shader.</summary>
public sealed class JadeTextureApplier : Component
{
    /// <summary>When unset, the renderer on this object.</summary>
    internal Renderer? targetRenderer;
    internal string texturePropertyName = "_NoiseTex";
    internal Config config = new();
    internal bool generateOnStart = true;

    private Texture2D? _currentTexture;

    public Texture2D? CurrentTexture => _currentTexture;

    [DisplayName("生成种水纹理")]
    public void GenerateAndApply()
    {
        if ((targetRenderer.Exists() ? targetRenderer : SceneObject.Get<Renderer>()) is not { } renderer)
        {
            Log.Warning("[JadeTextureApplier] 没有找到目标渲染器！", this);
            return;
        }

        _currentTexture?.Destroy();
        _currentTexture = Generate(config);
        renderer.OwnMaterial.SetTexture(texturePropertyName, _currentTexture);
        Log.Info($"[JadeTextureApplier] {config.jadeType} 种水纹理已应用到 {renderer.Name}", this);
    }

    public void GenerateAndApply(JadeType type)
    {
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

    protected override void OnStart()
    {
        if (generateOnStart) GenerateAndApply();
    }

    protected override void OnDestroy() => _currentTexture?.Destroy();
}
