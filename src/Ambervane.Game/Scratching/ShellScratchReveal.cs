using System.ComponentModel;
using System.ComponentModel.DataAnnotations;
using Ambervane.Game.Stones;
using Component = Ambervane.Engine.Scenes.Component;

namespace Ambervane.Game.Scratching;

/// <summary>
/// The shell of a rough stone, which the player grinds open. It swaps its sprite for a private copy and wears that away;
/// the blocks that open tell what the stone is worth.
/// </summary>
public sealed partial class ShellScratchReveal : Component
{
    /// <summary>The side, in pixels, of the squares that open as one.</summary>
    [Range(1, 16)] public int blockSize = 1;

    /// <summary>A source pixel is scratchable when its alpha is above this.</summary>
    [Range(0.01, 0.5)] public float validAlphaThreshold = 0.1f;

    /// <summary>A pixel counts as opened once its alpha falls below this.</summary>
    [Range(0.01, 0.5)] public float openedAlphaThreshold = 0.3f;

    internal JadeiteRough? _jadeiteRough;

    private Animator? _jadeAnimator;
    private Shell? _shell;

    public float OpenedRatio => _shell?.Mask.OpenedRatio ?? 0;
    public int OpenedPixelCount => _shell?.Mask.OpenedPixelCount ?? 0;
    public int TotalScratchablePixels => _shell?.Mask.TotalScratchablePixels ?? 0;
    public Texture2D? RuntimeTexture => _shell?.Picture.RuntimeTexture;
    public int TexWidth => _shell?.Mask.Width ?? 0;
    public int TexHeight => _shell?.Mask.Height ?? 0;

    private Collider2D? ShellCollider => _jadeiteRough?.ShellCollider is { IsDestroyed: false } collider ? collider : null;

    /// <summary>The live map, not a copy: one entry for each pixel, row by row from the bottom.</summary>
    public bool[]? GetOpenedMap() => _shell?.Mask.OpenedMap;

    /// <summary>Pixels that are open stay open, but every block starts again as untouched.</summary>
    public void SetBlockSize(int size)
    {
        size = Math.Clamp(size, 1, 16);
        if (size == blockSize) return;
        blockSize = size;
        _shell?.LayOutBlocks(blockSize, ShellCollider);
        BuildBlockStats();
    }

    [DisplayName("重置石壳")]
    public void ResetShell()
    {
        if (_shell != null) SceneObject.Get<SpriteRenderer>()?.Sprite = _shell.OriginalSprite;
        ReleaseRuntimeResources();
        (_isScratching, _lastReportedRatio, _thresholdFired, _autoCompleteFired) = (false, 0, false, false);
        Initialize();
        BuildBlockStats();
    }

    protected override void OnCreate()
    {
        _jadeiteRough ??= SceneObject.Get<JadeiteRough>();
        _jadeAnimator = SceneObject.GetInParent<Animator>();
    }

    protected override void OnStart()
    {
        Initialize();
        BuildBlockStats();
        CachePurchasePrice();
        // After the statistics, so that the open blocks of a restored stone raise no texts.
        InitRiseFallPools();
        if (!_jadeiteRough.Exists()) return;
        _jadeiteRough.OnGenerated += OnJadeiteGenerated;
        if (_jadeiteRough.GeneratedCount > 0) ApplyPresetWindows();
    }

    protected override void OnUpdate()
    {
        if (_shell == null) return;
        if (scratchingEnabled) FollowPointer();
        _shell?.Picture.UploadChanges();
    }

    protected override void OnDestroy()
    {
        ReleaseRuntimeResources();
        _jadeiteRough?.OnGenerated -= OnJadeiteGenerated;
    }

    private void Initialize()
    {
        if (_shell != null) return;
        if (SceneObject.Get<SpriteRenderer>() is not { Sprite: { IsDestroyed: false } source } renderer)
        {
            Log.Warning("[ShellScratchReveal] 没有找到 Sprite，跳过初始化", this);
            return;
        }
        if (!source.Texture.Exists() || !source.Texture.IsReadable)
        {
            Log.Error("[ShellScratchReveal] 源纹理不可读！请在导入设置中启用 Read/Write Enabled。受影响资源: " + source.Name, this);
            return;
        }

        _shell = new(source, Transform, validAlphaThreshold, blockSize, ShellCollider);
        renderer.Sprite = _shell.Picture.RuntimeSprite;
        SetBrushSize(_currentBrushSize);
        Log.Info($"[ShellScratchReveal] 初始化完成: {source.Name}, "
            + $"纹理={TexWidth}x{TexHeight}, blockSize={blockSize}, 可开窗像素={TotalScratchablePixels}");
    }

    private void ReleaseRuntimeResources()
    {
        _shell?.Picture.Destroy();
        (_shell, _purchasePrice, _preWindowsApplied) = (null, 0, false);
        ClearTotals();
        _risePool?.DestroyIdle();
        _fallPool?.DestroyIdle();
    }
}
