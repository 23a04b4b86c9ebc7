using System.Diagnostics.CodeAnalysis;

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

    /// <summary>Puts a new texture in place of the one it owned. Without a renderer it warns and keeps the old one.</summary>
    private protected bool TryReplace(
        ref Texture2D? current, Func<Texture2D> generate, string property, string noRenderer, [NotNullWhen(true)] out Renderer? renderer)
    {
        renderer = targetRenderer.Exists() ? targetRenderer : SceneObject.Get<Renderer>();
        if (renderer == null)
        {
            Log.Warning(noRenderer, this);
            return false;
        }

        current?.Destroy();
        current = generate();
        renderer.OwnMaterial.SetTexture(property, current);
        return true;
    }
}
