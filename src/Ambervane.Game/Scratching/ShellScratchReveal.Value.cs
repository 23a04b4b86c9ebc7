using Ambervane.Game.Stones;
using Ambervane.Game.Tuning;

namespace Ambervane.Game.Scratching;

public sealed partial class ShellScratchReveal
{
    private float _purchasePrice;

    /// <summary>The live array, one entry for each block.</summary>
    public BlockStats[]? BlockStatsData => _shell?.Survey.Blocks;

    public float PurchasePrice => _purchasePrice;
    public float RiskCoefficient => ComputeRiskCoefficient();
    public float CrackPenaltyCoefficient => ComputeCrackPenaltyCoefficient();

    /// <summary>What the stone seems worth now: its price while closed, its jade once open.</summary>
    public float StoneValue => ComputeStoneValue();

    private void OnJadeiteGenerated()
    {
        BuildBlockStats();
        CachePurchasePrice();
        ApplyPresetWindows();
    }

    private void CachePurchasePrice() => _purchasePrice = _jadeiteRough.Exists() ? _jadeiteRough.PurchasePrice : 0;

    /// <summary>Starts from nothing and adds the blocks that are open already, so the totals are always their sum.</summary>
    private void BuildBlockStats()
    {
        if (_shell is not { Survey: var survey, Grid.States: var states }) return;
        survey.Clear();
        ClearTotals();
        if (!_jadeiteRough.Exists()) return;

        _jadeiteRough.GetGroupRoots(out var seedWaterRoot, out var colorBandRoot, out var crackRoot);
        ProcessGroupValuePoints(seedWaterRoot, _shell);
        ProcessGroupValuePoints(colorBandRoot, _shell);
        ProcessGroupValuePoints(crackRoot, _shell);
        survey.ComputeAllBlockValues(JadeRates.From(ConfigManager.Instance));

        // Room for every crack is made now, so that scratching allocates nothing.
        _revealedSmallCrackPoints.EnsureCapacity(survey.CrackPointCount);
        _revealedBigCrackPoints.EnsureCapacity(survey.CrackPointCount);
        for (var i = 0; i < states.Length; i++)
        {
            if (states[i] == BlockState.Open) AggregateBlockStats(i);
        }
    }

    private void ProcessGroupValuePoints(Transform? root, Shell shell)
    {
        foreach (var layer in JadeLayout.Under(root))
        {
            if (layer.SceneObject.ActiveInHierarchy) shell.Survey.Add(layer, ShellCollider, shell.Space);
        }
    }

    private float ComputeRiskCoefficient()
    {
        var config = ConfigManager.Instance;
        var (divisor, areaBase) = (config?.RiskAvgDivisor ?? 2, config?.RiskAreaBase ?? 2);
        return StoneValuation.Risk(TotalRevealedValue, FullyOpenedBlockCount, OpenedRatio, divisor, areaBase);
    }

    private float ComputeCrackPenaltyCoefficient() => ConfigManager.Instance?.ComputeCrackPenalty(RevealedSmallCrack, RevealedBigCrack)
        ?? JadeValueCalc.ComputeCrackPenalty(RevealedSmallCrack, RevealedBigCrack, smallPenalty: 0.02f, bigPenalty: 0.05f);

    private float ComputeStoneValue() => _purchasePrice <= 0 || TotalScratchablePixels < 1
        ? 0
        : StoneValuation.Value(TotalRevealedValue, _purchasePrice, OpenedRatio, RiskCoefficient, CrackPenaltyCoefficient);

    /// <summary>The value points over one block, and the worth they give it.</summary>
    public struct BlockStats
    {
        public int boCount, nuoCount, douCount, colorBandCount;
        public int smallCrackCount, bigCrackCount, shellCrackCount;
        public float zhongShuiCoeff, colorBase, crackPenalty, revealedValue;

        public readonly int TotalJadeTypes => boCount + nuoCount + douCount + colorBandCount;
        public readonly int TotalCracks => smallCrackCount + bigCrackCount + shellCrackCount;
    }

    /// <summary>One point of a crack, however many blocks it covers.</summary>
    public readonly record struct CrackPointRef(JadeLayout Layout, int PointIndex)
    {
        public override int GetHashCode() => Layout.GetHashCode() * 397 ^ PointIndex;
    }
}
