/*
 * Keeps the sums of what the open blocks have revealed, from which the stone's value, risk and
 * crack penalty are worked out. AggregateBlockStats adds one block, either as a stamp or
 * auto-completion opens it or when BuildBlockStats replays the blocks already open. The survey
 * must have its block values computed first, since they are added as they stand. ClearTotals
 * empties everything before such a replay and when the shell is released.
 */
using Ambervane.Game.Stones;

namespace Ambervane.Game.Scratching;

// The running totals over the blocks that are fully open.
public sealed partial class ShellScratchReveal
{
    // A crack point counts once, however many blocks it lies under.
    private readonly HashSet<CrackPointRef> _revealedSmallCrackPoints = [];
    private readonly HashSet<CrackPointRef> _revealedBigCrackPoints = [];

    private int _revealedBo, _revealedNuo, _revealedDou, _revealedColorBand, _revealedShellCrack;
    private float _totalRevealedValue;
    /// <summary>
    /// Stamp compares this before and after its work to decide whether to raise
    /// OnBlockStatsChanged.
    /// </summary>
    private int _fullyOpenedBlockCount;

    /// <summary>Raised after a stamp that opened a block, after auto-completion and after a mask import.</summary>
    public event Action? OnBlockStatsChanged;

    public int RevealedBo => _revealedBo;
    public int RevealedNuo => _revealedNuo;
    public int RevealedDou => _revealedDou;
    public int RevealedColorBand => _revealedColorBand;
    public int RevealedShellCrack => _revealedShellCrack;
    public int RevealedSmallCrack => _revealedSmallCrackPoints.Count;
    public int RevealedBigCrack => _revealedBigCrackPoints.Count;
    /// <summary>
    /// A sum of points, not of distinct kinds: 3 in RevealedBo and 2 in RevealedDou give 5.
    /// </summary>
    public int TotalRevealedJadeTypes => RevealedBo + RevealedNuo + RevealedDou + RevealedColorBand;
    public int TotalRevealedCracks => RevealedSmallCrack + RevealedBigCrack + RevealedShellCrack;
    public float TotalRevealedValue => _totalRevealedValue;
    public int FullyOpenedBlockCount => _fullyOpenedBlockCount;

    /// <summary>
    /// Must run once for each block that opens, because the plain sums have no guard against a
    /// repeat; only the crack sets ignore one. A big crack point under three open blocks raises
    /// RevealedBigCrack by 1, while shell cracks are added block by block.
    /// </summary>
    private void AggregateBlockStats(int blockIdx)
    {
        if (_shell?.Survey is not { } survey) return;
        ref readonly var block = ref survey.Blocks[blockIdx];
        _revealedBo += block.boCount;
        _revealedNuo += block.nuoCount;
        _revealedDou += block.douCount;
        _revealedColorBand += block.colorBandCount;
        _revealedShellCrack += block.shellCrackCount;
        foreach (var crack in survey.CracksUnder(blockIdx))
        {
            (crack.Layout.CrackSizeValue == CrackSize.BigCrack ? _revealedBigCrackPoints : _revealedSmallCrackPoints).Add(crack);
        }

        _totalRevealedValue += block.revealedValue;
        _fullyOpenedBlockCount++;
        SpawnRiseFallText(blockIdx, block);
    }

    private void ClearTotals()
    {
        _revealedBo = _revealedNuo = _revealedDou = _revealedColorBand = _revealedShellCrack = 0;
        (_totalRevealedValue, _fullyOpenedBlockCount) = (0, 0);
        // Clearing a set keeps its capacity, so the room made by BuildBlockStats is not lost.
        _revealedSmallCrackPoints.Clear();
        _revealedBigCrackPoints.Clear();
    }
}
