using Ambervane.Game.Stones;
using static Ambervane.Game.Scratching.ShellScratchReveal;

namespace Ambervane.Game.Scratching;

/// <summary>The running totals over the blocks that are fully open.</summary>
/// <param name="crackPoints">How many there are to find. Room is made for them now, so that scratching allocates nothing.</param>
internal sealed class RevealedJade(int crackPoints = 0)
{
    private readonly HashSet<CrackPointRef> _smallCracks = new(crackPoints), _bigCracks = new(crackPoints);

    public int Bo { get; private set; }
    public int Nuo { get; private set; }
    public int Dou { get; private set; }
    public int ColorBand { get; private set; }
    public int ShellCrack { get; private set; }
    public int Blocks { get; private set; }
    public float Value { get; private set; }

    /// <summary>A crack point counts once, however many blocks it lies under.</summary>
    public int SmallCracks => _smallCracks.Count;

    public int BigCracks => _bigCracks.Count;

    public void Add(in BlockStats block, List<CrackPointRef>? cracks)
    {
        Bo += block.boCount;
        Nuo += block.nuoCount;
        Dou += block.douCount;
        ColorBand += block.colorBandCount;
        ShellCrack += block.shellCrackCount;
        Value += block.revealedValue;
        Blocks++;
        if (cracks == null) return;
        foreach (var crack in cracks) (crack.Layout.CrackSizeValue == CrackSize.BigCrack ? _bigCracks : _smallCracks).Add(crack);
    }
}
