/*
 * Ties together the mask, picture, block grid and survey made from one sprite. The mask and
 * picture last as long as the shell, while the grid and survey can be laid out anew.
 */
using System.Diagnostics.CodeAnalysis;

namespace Ambervane.Game.Scratching;

/// <summary>Everything that exists only once a shell's sprite has been copied.</summary>
internal sealed class Shell
{
    private readonly Sprite _originalSprite;
    private readonly Transform _transform;

    public Shell(Sprite source, Transform transform, float validThreshold, int blockSize, Collider2D? collider)
    {
        (_originalSprite, _transform) = (source, transform);
        // The mask comes first, because the picture is built on it and the blocks take their size
        // from it.
        Mask = new(source, validThreshold);
        Picture = new(source, Mask);
        LayOutBlocks(blockSize, collider);
    }

    public Sprite OriginalSprite => _originalSprite;
    public ShellMask Mask { get; }
    public ShellPicture Picture { get; }
    public BlockGrid Grid { get; private set; }
    public JadeSurvey Survey { get; private set; }

    /// <summary>Worked out on every read, since stones are moved about.</summary>
    public ShellSpace Space => new(_originalSprite, _transform.LocalToWorld);

    /// <summary>
    /// Replaces the grid and survey as a pair, since the survey's array is sized by its grid. Block
    /// states and counts start empty and must be worked out again; without a collider, every block
    /// counts as shell.
    /// </summary>
    [MemberNotNull(nameof(Grid), nameof(Survey))]
    public void LayOutBlocks(int blockSize, Collider2D? collider)
    {
        Grid = new(Mask.Width, Mask.Height, blockSize);
        if (collider != null) Grid.ConfineTo(collider, Space);
        Survey = new(Grid);
    }
}
