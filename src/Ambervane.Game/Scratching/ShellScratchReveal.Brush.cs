using System.ComponentModel.DataAnnotations;
using Ambervane.Game.Audio;
using Ambervane.Game.Messages;
using Ambervane.Game.Tuning;

namespace Ambervane.Game.Scratching;

public sealed partial class ShellScratchReveal
{
    private const float ParticleSeconds = 1;

    /// <summary>Its alpha is the brush's shape. Without one nothing is ground.</summary>
    public Texture2D? brushTexture;

    /// <summary>In the shell's local units. The brush size replaces it when the shell is made.</summary>
    [Range(0.05, 2.0)] public float brushRadius = 0.3f;

    /// <summary>The alpha that one stamp takes off.</summary>
    [Range(0.01, 1.0)] public float brushStrength = 1;

    /// <summary>The least world distance between the stamps of a drag; 0 means one stamp a frame.</summary>
    [Range(0.0, 0.5)] public float brushSpacing = 0.02f;

    [Range(1, 50)] public int maxStampsPerFrame = 8;
    public bool scratchingEnabled;

    internal BrushSize _currentBrushSize = BrushSize.Medium;
    internal ITemplate<SceneObject>? _scratchParticlePrefab;

    private Camera? _mainCamera;
    private bool _isScratching;
    private Vector2 _lastBrushWorldPos;
    private float _lastParticleTime;

    /// <summary>Raised after each stamp that changed pixels, with the world box of its blocks.</summary>
    public event Action<Rect>? OnScratchApplied;

    public BrushSize CurrentBrushSize => _currentBrushSize;

    /// <summary>Kept, because making the delegate for every stamp would allocate.</summary>
    private Action<int> BlockOpened => field ??= AggregateBlockStats;

    public float GetBrushRadius(BrushSize size) => ConfigManager.Instance.GetBrushRadius(size);

    public void SetBrushSize(BrushSize size) => (_currentBrushSize, brushRadius) = (size, GetBrushRadius(size));

    public void ResetBrushSize() => SetBrushSize(ConfigManager.Instance.DefaultBrushSize);

    public void SetBrush(Texture2D? texture) => brushTexture = texture;

    public void SetBrushParams(float radius, float strength, float spacing)
    {
        brushRadius = Math.Clamp(radius, 0.05f, 2);
        brushStrength = Math.Clamp(strength, 0.01f, 1);
        brushSpacing = Math.Clamp(spacing, 0, 0.5f);
    }

    public void SetScratchingEnabled(bool enabled) => scratchingEnabled = enabled;

    /// <summary>Ends the stroke: nothing more is ground until the next press.</summary>
    public void ResetScratchingState() => _isScratching = false;

    /// <summary>One touch of the brush at a world point, whether or not the pointer may scratch.</summary>
    internal void Stamp(Vector2 worldPoint)
    {
        if (_shell is not { } shell || !brushTexture.Exists()) return;
        var (space, openBefore) = (shell.Space, FullyOpenedBlockCount);
        var stamp = new BrushStamp(brushTexture, space.ToPixel(worldPoint), space.ToPixelLength(brushRadius), brushStrength);
        var (area, worn) = stamp.Apply(shell.Mask, shell.Grid, openedAlphaThreshold, BlockOpened);
        if (FullyOpenedBlockCount > openBefore) OnBlockStatsChanged?.Invoke();
        if (area.IsEmpty) return;

        shell.Picture.MarkChanged(worn);
        ThrowDust(worldPoint);
        OnScratchApplied?.Invoke(Rect.Between(space.ToWorld(new(area.X, area.Y)), space.ToWorld(new(area.XMax, area.YMax))));

        var wasEnabled = scratchingEnabled;
        CheckProgress();
        // Once scratching is off nobody looks for the release that would stop the grinder.
        if (OpenedRatio >= 1 || wasEnabled && !scratchingEnabled) StopGrinder();
    }

    private static void StopGrinder() => AudioManager.Instance?.StopLoopingSfx();

    private void FollowPointer()
    {
        if (!_mainCamera.Exists()) _mainCamera = Camera.Main;
        if (_mainCamera == null) return;
        var point = _mainCamera.ScreenToWorld(Pointer.Position);
        if (Pointer.Pressed)
        {
            (_lastBrushWorldPos, _isScratching) = (point, true);
            Stamp(point);
            if (scratchingEnabled && OpenedRatio < 1) PlaySfxMessage.Send(SfxType.Machine_Working_LP);
        }
        if (_isScratching && Pointer.Held) DragTo(point);
        if (!Pointer.Released) return;
        _isScratching = false;
        StopGrinder();
    }

    /// <summary>A move too short for a stamp keeps the last point, so slow moves add up.</summary>
    private void DragTo(Vector2 point)
    {
        var from = _lastBrushWorldPos;
        var distance = Vector2.Distance(from, point);
        if (brushSpacing > 0 ? distance < brushSpacing : distance <= 0.001f) return;
        var stamps = brushSpacing > 0 ? Math.Min(Scalar.CeilToInt(distance / brushSpacing), Math.Max(maxStampsPerFrame, 1)) : 1;
        for (var i = 1; i <= stamps; i++) Stamp(Vector2.Lerp(from, point, (float)i / stamps));
        _lastBrushWorldPos = point;
    }

    private void ThrowDust(Vector2 worldPoint)
    {
        if (_scratchParticlePrefab == null || Time.Now - _lastParticleTime < ConfigManager.Instance.ParticleCooldown) return;
        _scratchParticlePrefab.Copy(Transform, worldPoint).Destroy(ParticleSeconds);
        _lastParticleTime = Time.Now;
    }
}
