namespace Ambervane.Game.Textures;

/// <summary>Generates a texture, owns it, and hands it to a renderer's shader.</summary>
public abstract class TextureApplier : Component
{
    /// <summary>When unset, the renderer on this object.</summary>
    internal Renderer? targetRenderer;
    internal bool generateOnStart = true;

    public abstract Texture2D? CurrentTexture { get; }

    public abstract void GenerateAndApply();

    protected override void OnStart()
    {
        if (generateOnStart) GenerateAndApply();
    }

    protected override void OnDestroy() => CurrentTexture?.Destroy();

    private protected Renderer? FindRenderer() => targetRenderer.Exists() ? targetRenderer : SceneObject.Get<Renderer>();
}
