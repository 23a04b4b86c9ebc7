/*
 * Gives a sprite renderer a material of its own and writes the blend factors and operation of the
 * chosen mode to it. SetupMaterial runs on creation and on enabling, while OnUpdate compares
 * blendMode with lastBlendMode and writes when they differ. ApplyNow does both steps in one call,
 * material first, because UpdateBlendMode has nothing to write to without one. The component owns
 * materialInstance and destroys it when it is replaced or when the component goes.
 */
using System.ComponentModel;
using static Ambervane.Engine.Rendering.BlendFactor;
using Component = Ambervane.Engine.Scenes.Component;

namespace CustomBlendModes;

/// <summary>Gives the sprite on its object a material of its own and blends it with what lies behind in the chosen way.</summary>
public sealed class SpriteBlendingMode : Component
{
    private const string ShaderName = "Custom/2D_Sprite_Shader";

    [Category("Select Blend Mode")]
    public BlendModes blendMode;

    private BlendModes lastBlendMode;
    private SpriteRenderer? spriteRenderer;
    private Material? materialInstance;

    /// <summary>Shows the mode at once, instead of on the next frame, and also on a material that was replaced.</summary>
    public void ApplyNow()
    {
        SetupMaterial();
        UpdateBlendMode();
        lastBlendMode = blendMode;
    }

    protected override void OnCreate() => SetupMaterial();

    protected override void OnEnable() => SetupMaterial();

    protected override void OnUpdate()
    {
        if (blendMode == lastBlendMode) return;
        UpdateBlendMode();
        lastBlendMode = blendMode;
    }

    protected override void OnDestroy() => materialInstance?.DestroyNow();

    /// <summary>
    /// The source factor scales the sprite's colour, the destination factor what lies behind, and
    /// the operation joins the two. Screen with 0.5 over 0.5 gives 0.5 * (1 - 0.5) + 0.5 * 1 =
    /// 0.75. A value without a row gives null, which leaves the material as it is.
    /// </summary>
    private static (BlendFactor Source, BlendFactor Destination, BlendOperation Operation)? StateOf(BlendModes mode) => mode switch
    {
        BlendModes.Opaque => (SourceAlpha, OneMinusSourceAlpha, BlendOperation.Add),
        BlendModes.Add => (One, One, BlendOperation.Add),
        BlendModes.Multiply => (DestinationColor, OneMinusSourceAlpha, BlendOperation.Add),
        BlendModes.Screen => (OneMinusDestinationColor, One, BlendOperation.Add),
        BlendModes.Overlay => (One, OneMinusSourceColor, BlendOperation.Add),
        BlendModes.Darken => (SourceAlpha, OneMinusSourceAlpha, BlendOperation.Minimum),
        BlendModes.Lighten => (One, One, BlendOperation.Maximum),
        BlendModes.Subtract => (One, One, BlendOperation.ReverseSubtract),
        BlendModes.HardLightApproximation => (DestinationColor, OneMinusSourceAlpha, BlendOperation.HardLight),
        BlendModes.SoftLightApproximation => (DestinationColor, OneMinusSourceAlpha, BlendOperation.SoftLight),
        _ => null,
    };

    private void SetupMaterial()
    {
        if (!spriteRenderer.Exists()) spriteRenderer = SceneObject.Get<SpriteRenderer>();
        // While the renderer still carries our material there is nothing to do, which makes
        // repeated calls cheap. If other code has put a different one there, a new instance is
        // made.
        if (spriteRenderer == null || spriteRenderer.SharedMaterial == materialInstance) return;
        // Must come before the assignment below, which overwrites the sole reference kept here to
        // the old instance.
        materialInstance?.DestroyNow();
        spriteRenderer.SharedMaterial = materialInstance = new(ShaderName, Shader.Find(ShaderName));
    }

    private void UpdateBlendMode()
    {
        if (materialInstance == null || StateOf(blendMode) is not var (source, destination, operation)) return;
        materialInstance.SetInt("_SourceBlend", (int)source);
        materialInstance.SetInt("_DestinationBlend", (int)destination);
        materialInstance.SetInt("_BlendOp", (int)operation);
    }
}
