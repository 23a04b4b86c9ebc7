namespace Ambervane.Game.Scratching;

public sealed partial class ShellScratchReveal
{
    /// <summary>How far the bad news sits above the good when one block brings both.</summary>
    private const float StackedTextGap = 0.4f;

    /// <summary>Shown where jade comes to light.</summary>
    internal ITemplate<SceneObject>? _riseTextPrefab;

    /// <summary>Shown where a crack comes to light.</summary>
    internal ITemplate<SceneObject>? _fallTextPrefab;

    internal float _textSpawnOffsetY = 0.5f;

    /// <summary>The least seconds between two texts of one kind.</summary>
    internal float _textSpawnCooldown = 0.05f;

    private FloatingTexts? _risePool;
    private FloatingTexts? _fallPool;

    private void InitRiseFallPools() =>
        (_risePool, _fallPool) = (FloatingTexts.CreateTextPool(_riseTextPrefab), FloatingTexts.CreateTextPool(_fallTextPrefab));

    private void SpawnRiseFallText(int blockIdx, in BlockStats stats)
    {
        var rise = stats.TotalJadeTypes > 0 && _risePool?.IsReady(_textSpawnCooldown) == true ? _risePool : null;
        var fall = stats.TotalCracks > 0 && _fallPool?.IsReady(_textSpawnCooldown) == true ? _fallPool : null;
        if (rise == null && fall == null) return;

        var position = BlockCenterToWorld(blockIdx) + new Vector2(0, _textSpawnOffsetY);
        rise?.Show(position, Transform);
        fall?.Show(position + new Vector2(0, stats.TotalJadeTypes > 0 ? StackedTextGap : 0), Transform);
    }
}
