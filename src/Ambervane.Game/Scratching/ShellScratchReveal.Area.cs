/*
 * Translates between world points and the shell's pixels and blocks, and tests whether a point or
 * the brush lies over the shell. The shell's space does the conversion, while its mask and grid
 * supply bounds and state, which are only read here. Without a shell the methods give a fixed
 * answer instead of failing, such as false or the component's own position.
 */
namespace Ambervane.Game.Scratching;

public sealed partial class ShellScratchReveal
{
    private const float Diagonal = 0.70710677f;

    private static readonly Vector2[] _brushSampleDirections =
    [
        new(1, 0), new(Diagonal, Diagonal), new(0, 1), new(-Diagonal, Diagonal),
        new(-1, 0), new(-Diagonal, -Diagonal), new(0, -1), new(Diagonal, -Diagonal),
    ];

    public Vector2 PixelToWorld(int px, int py) => _shell?.Space.ToWorld(new(px, py)) ?? Transform.Position;

    /// <summary>A length in the world, in pixels of the shell.</summary>
    public float WorldToPixelSize(float worldSize) => _shell?.Space.ToPixelLength(worldSize / Transform.WorldScale.X) ?? 0;

    /// <summary>The brush's centre, or one of eight points on its rim, is over the shell.</summary>
    public bool IsBrushInScratchableArea(Vector2 brushWorldCenter)
    {
        if (_shell?.Space is not { } space) return false;
        if (IsInScratchableArea(space, brushWorldCenter)) return true;
        if (brushRadius < 0.001f) return false;
        foreach (var direction in _brushSampleDirections)
        {
            if (IsInScratchableArea(space, brushWorldCenter + brushRadius * direction)) return true;
        }
        return false;
    }

    public bool IsOpenedAtWorld(Vector2 worldPos)
    {
        if (_shell == null) return false;
        var (x, y) = _shell.Space.NearestPixel(worldPos);
        // Contains has to come first, because a bad x can still give a valid index: at width 64,
        // pixel (-1, 2) would read entry 127, the end of row 1.
        return _shell.Mask.Contains(x, y) && _shell.Mask.OpenedMap[x + y * TexWidth];
    }

    /// <summary>The nearest block to a point, and whether the point is on the texture at all.</summary>
    public bool WorldToBlockIndex(Vector2 worldPos, out int bx, out int by)
    {
        (bx, by) = (0, 0);
        if (_shell is not { Grid: { Count: > 0 } grid }) return false;
        var (x, y) = _shell.Space.NearestPixel(worldPos);
        // Clamping yields a border block even for a point off the texture, where the result is
        // false. With blocks of 4 pixels, x = 10 gives 2, and x = -9 gives -2, which becomes 0.
        bx = Math.Clamp(x / grid.EffectiveBlockSize, 0, grid.BlocksX - 1);
        by = Math.Clamp(y / grid.EffectiveBlockSize, 0, grid.BlocksY - 1);
        return _shell.Mask.Contains(x, y);
    }

    internal bool IsBlockInShellBounds(int blockIdx) => _shell?.Grid.InShellBounds[blockIdx] ?? true;

    internal Vector2 BlockCenterToWorld(int blockIdx) => _shell?.Space.ToWorld(_shell.Grid.CenterOf(blockIdx)) ?? Transform.Position;

    /// <summary>
    /// Comparing with false lets a missing collider pass, so the texture's rectangle alone then
    /// decides.
    /// </summary>
    private bool IsInScratchableArea(ShellSpace space, Vector2 point) =>
        space.ToUv(point) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 } && ShellCollider?.Contains(point) != false;
}
