using System.ComponentModel;
using static Ambervane.Game.Textures.GradientTextureGenerator;
using Component = Ambervane.Engine.Scenes.Component;

namespace Ambervane.Game.Textures;

/// <summary>Generates a colour ramp, owns it, and hands it to a renderer's shader.</summary>
public sealed class JadeGradientApplier : Component
{
    /// <summary>When unset, the renderer on this object.</summary>
    internal Renderer? targetRenderer;
    internal string gradientPropertyName = "_GradientMap";
    internal Config config = new();
    internal bool generateOnStart = true;

    private Texture2D? currentTexture;

    public Texture2D? CurrentTexture => currentTexture;

    [DisplayName("生成新渐变")]
    public void GenerateAndApply()
    {
        if ((targetRenderer.Exists() ? targetRenderer : SceneObject.Get<Renderer>()) is not { } renderer)
        {
            Log.Warning("[JadeGradientApplier] 没有找到目标渲染器！", this);
            return;
        }

        currentTexture?.Destroy();
        currentTexture = GenerateRandomGradientTexture(config);
        renderer.OwnMaterial.SetTexture(gradientPropertyName, currentTexture);
        Log.Info($"[JadeGradientApplier] 已生成新的渐变纹理并应用到 {renderer.Name}", this);
    }

    public void GenerateAndApply(Config customConfig)
    {
        config = customConfig;
        GenerateAndApply();
    }

    protected override void OnStart()
    {
        if (generateOnStart) GenerateAndApply();
    }

    protected override void OnDestroy() => currentTexture?.Destroy();
}
