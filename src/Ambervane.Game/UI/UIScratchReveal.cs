using System.ComponentModel.DataAnnotations;
using Ambervane.Game.Textures;

namespace Ambervane.Game.UI;

/// <summary>Wears away the picture of the raw image on its object wherever the pointer passes, with no press needed.</summary>
public sealed partial class UIScratchReveal : Element
{
    private const float BrushHardness = 0.6f;
    private const float EffectSeconds = 1;

    // The radius and the spacing are in pixels of the texture; the cooldown is in seconds.
    [Range(4, 128)] internal int brushRadiusPixels = 20;
    [Range(0.01, 1.0)] internal float brushStrength = 1;
    [Range(0.0, 50.0)] internal float brushSpacing = 4;
    internal ITemplate<SceneObject>? scratchParticlePrefab;
    [Range(0.0, 0.5)] internal float particleCooldown = 0.05f;

    private RawImage? _rawImage;
    private Vector2 _lastMousePos;
    private bool _hasLastPos;
    private float _lastParticleTime;

    protected override void OnCreate() => _rawImage = SceneObject.Get<RawImage>();

    protected override void OnStart()
    {
        var source = _rawImage?.Texture as Texture2D;
        if (!source.Exists()) SwitchOff("[UIScratchReveal] RawImage.texture 未赋值或不是 Texture2D");
        else if (!source.IsReadable) SwitchOff("[UIScratchReveal] 源纹理不可读！请启用 Read/Write Enabled");
        else _rawImage?.Texture = MakeCopy(source);

        _brushW = _brushH = Math.Max(8, 2 * brushRadiusPixels);
        _brushAlpha = BrushTextureGenerator.Alphas(BrushTextureGenerator.BrushShape.SoftCircle, _brushW, BrushHardness);
    }

    protected override void OnUpdate()
    {
        if (_runtimeTexture == null) return;
        if (PixelUnderPointer() is not { } pixel) _hasLastPos = false;
        else if (StrokeTo(pixel)) ThrowParticles();
    }

    protected override void OnLateUpdate() => UploadChanges();

    protected override void OnDestroy() => _runtimeTexture?.Destroy();

    private void SwitchOff(string error)
    {
        Log.Error(error, this);
        Enabled = false;
    }

    private Vector2? PixelUnderPointer()
    {
        var box = RectTransform.Rect;
        if (!RectTransform.TryScreenToLocal(Pointer.Position, out var local) || !box.Contains(local)) return null;
        var pixel = Vector2.Round((local - box.Min) / box.Size * new Vector2(_texWidth, _texHeight));
        return pixel.X < _texWidth && pixel.Y < _texHeight ? pixel : null;
    }

    /// <summary>True when a pixel changed. A move shorter than the spacing waits, so that slow moves add up.</summary>
    private bool StrokeTo(Vector2 pixel)
    {
        var from = _hasLastPos ? _lastMousePos : pixel;
        var distance = Vector2.Distance(from, pixel);
        if (_hasLastPos && distance < brushSpacing) return false;

        var steps = _hasLastPos && brushSpacing > 0 ? MathF.Ceiling(distance / brushSpacing) : 1;
        (_lastMousePos, _hasLastPos) = (pixel, true);
        var changed = false;
        for (var i = 1; i <= steps && float.IsFinite(steps); i++)
        {
            var point = from + i / steps * (pixel - from);
            changed |= Stamp(Scalar.RoundToInt(point.X), Scalar.RoundToInt(point.Y));
        }
        return changed;
    }

    private void ThrowParticles()
    {
        if (scratchParticlePrefab == null || Time.Now - _lastParticleTime < particleCooldown || Camera.Main is not { } camera) return;
        // Made in the world and adopted afterwards, so that it does not take on the canvas's scale.
        var effect = scratchParticlePrefab.Copy(null, camera.ScreenToWorld(Pointer.Position));
        effect.Transform.SetParent(Transform);
        effect.Destroy(EffectSeconds);
        _lastParticleTime = Time.Now;
    }
}
