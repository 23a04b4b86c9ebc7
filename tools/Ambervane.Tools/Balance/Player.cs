using Ambervane.Game.Scratching;

namespace Ambervane.Tools.Balance;

/// <summary>A way of playing. It goes only by what shows: prices, the value panel, the jade laid bare, an outline's tint.</summary>
internal abstract class Player(string name)
{
    protected const int PiecesPerStone = 4;

    public string Name => name;

    /// <summary>Goes on into the endless days after winning.</summary>
    public virtual bool PlaysOn => false;

    /// <summary>New ones each time, since they learn during a campaign.</summary>
    public static Player[] All() => [new Idle(), new Careless(), new Flipper(), new Careful(), new Packer()];

    /// <summary>Asked for each stone that the purse allows, cheapest first.</summary>
    /// <param name="bought">The prices paid so far today.</param>
    public virtual bool Buys(float price, List<float> bought) => true;

    public virtual bool Takes(int bid, ShellScratchReveal shell) => false;

    public virtual void LayOut(Layout layout)
    {
        for (var i = 0; i < PiecesPerStone; i++) layout.PlaceAtRandom();
    }

    /// <summary>Hears what the pieces of an opened stone came to.</summary>
    public virtual void Remember(ShellScratchReveal shell, float cut) { }

    private sealed class Idle() : Player("idle")
    {
        public override bool Buys(float price, List<float> bought) => false;
    }

    /// <summary>Buys what it can, declines every bid and cuts at random.</summary>
    private sealed class Careless() : Player("careless");

    /// <summary>Takes the first bid, and is careful in all else.</summary>
    private sealed class Flipper() : Careful("flipper")
    {
        public override bool PlaysOn => false;

        public override bool Takes(int bid, ShellScratchReveal shell) => true;
    }

    /// <summary>Careful, but packs the stone: always the dearest outline that still fits, until none does.</summary>
    private sealed class Packer() : Careful("packer")
    {
        public override void LayOut(Layout layout)
        {
            for (var room = true; room;) room = layout.PlaceBest(snug: true);
        }
    }
}
