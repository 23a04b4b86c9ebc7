namespace Ambervane.WindowCheck;

/// <summary>The work on one stone, whatever is inside it and whoever bids.</summary>
internal sealed class Workbench(Player player, Rehearsal rehearsal)
{
    /// <summary>Of the large brush, with room for a smaller one. Every other pass runs between the rows of the one before.</summary>
    private const int Rows = 8;

    /// <summary>A little larger than the rehearsal's stone, since this one may have another shape.</summary>
    private readonly Rect _stone = Rect.Around(rehearsal.FocusedStone.Center, rehearsal.FocusedStone.Size * 1.1f);

    public int BidsDeclined { get; private set; }
    public int PlacesTried { get; private set; }

    /// <summary>
    /// One long frame makes two single clicks of a double one, so it may take several tries. A bidder may speak up as soon as
    /// the stone is in focus, and the stone cannot be put down while one is bidding.
    /// </summary>
    public void Focus(Vector2 stone) => Check.Until("a double click takes the stone into focus",
        () => player.Sees("PutDown") || player.Sees("Decline"), () =>
    {
        player.Mouse.DoubleClick(stone);
        player.LetGameCatchUp();
    });

    /// <summary>A turn towards the player takes the head before the one that is on.</summary>
    public void TurnTheWheel()
    {
        player.Click("Large");
        player.WaitFor("the grinding heads, Large");
        player.Mouse.Scroll(up: false);
        player.WaitFor("the grinding heads, Medium");
    }

    /// <summary>Holds it on one spot, which opens too little for a bid to stop it.</summary>
    public void RunGrinder(Func<bool> longEnough)
    {
        player.Click("Large");
        player.WaitUntilStill(_stone);
        player.Mouse.Press(_stone.Center);
        Check.Until("the grinder's sound has come round to its beginning without a gap", longEnough);
        player.Mouse.Release();
    }

    public void GrindOpen()
    {
        var strokes = 0;
        Check.Until("the shell is gone", () => player.Sees("Catalogue") && player.Sees("PutDown"), () =>
        {
            // The stone cannot be put down while somebody is bidding.
            if (player.Sees("PutDown")) Stroke(strokes++);
            else
            {
                player.Click("Decline");
                BidsDeclined++;
            }
            player.LetGameCatchUp();
        });
    }

    /// <summary>
    /// Grinds each stone in turn until somebody bids, and takes the first bid. Each stroke is followed by putting the stone
    /// down and taking it up again, since the bidders look at a stone afresh each time it is taken into focus.
    /// </summary>
    public void SellToABidder(List<Vector2> stones)
    {
        foreach (var stone in stones)
        {
            Focus(stone);
            player.Click("Large");
            for (var strokes = 0; !player.Sees("Catalogue"); strokes++)
            {
                Stroke(strokes);
                player.LetGameCatchUp();

                // The stone cannot be put down while somebody is bidding, and the bubble takes a moment to come up.
                var bid = false;
                Check.Until("the stone can be put down, or somebody bids", () => (bid = player.Sees("Decline")) || player.Sees("PutDown"));
                if (bid)
                {
                    player.Click("Agree");
                    player.WaitFor("EndDay");
                    return;
                }
                player.Click("PutDown");
                player.WaitFor("EndDay");
                Focus(stone);
            }
            player.Click("PutDown");
            player.WaitFor("EndDay");
        }
        throw new InvalidOperationException($"Nobody bid for any of the {stones.Count} stones.");
    }

    /// <summary>First drags it off the stone, to see that an outline which does not fit turns red.</summary>
    public void CutABead()
    {
        player.Click("Catalogue", "bead");
        var at = _stone.Center;
        MoveTo(_stone.Min);
        Check.That(IsRed(), "An outline beside the stone is not red.");
        Check.Until("the outline fits", () => !IsRed(), () => MoveTo(Spiral(PlacesTried++)));
        player.Click("Produce");

        bool IsRed() => player.Look().HasRed(Rect.Around(at, new(_stone.Height / 4)));

        void MoveTo(Vector2 place)
        {
            player.Mouse.Drag(at, place);
            player.LetGameCatchUp();
            at = place;
        }
    }

    /// <summary>Outward from the middle, where jade is likeliest.</summary>
    private Vector2 Spiral(int step) =>
        _stone.Center + _stone.Extents * new Vector2(MathF.Cos(step * 2.4f), MathF.Sin(step * 2.4f)) * 0.12f * MathF.Sqrt(step % 30);

    /// <summary>Always from the left: a bidder's buttons appear on the right, and a press must not land on them.</summary>
    private void Stroke(int number)
    {
        var y = _stone.YMax - (number % Rows + 0.5f * (number / Rows % 3)) * _stone.Height / Rows;
        player.Mouse.Drag(new(_stone.XMin, y), new(_stone.XMax, y));
    }
}
