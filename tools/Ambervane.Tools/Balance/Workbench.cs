using Ambervane.Game.Messages;
using Ambervane.Game.Stones;
using Ambervane.Game.Workshop;
using Ambervane.Harness;

namespace Ambervane.Tools.Balance;

/// <summary>Takes a stone from its first scratch to a bidder or to production.</summary>
internal sealed class Workbench
{
    private readonly FocusController _focus = Scene.Find<FocusController>()!;
    private readonly GameDriver _driver;
    private readonly Player _player;
    private readonly Random _hand;
    private readonly List<int> _bids = [];

    /// <param name="hand">Decides where outlines are tried, apart from the game's own generator.</param>
    public Workbench(GameDriver driver, Player player, Random hand)
    {
        (_driver, _player, _hand) = (driver, player, hand);
        MessageManager.Instance().ListenOn<BidOfferedMessage>(_focus, message => _bids.Add(message.BidPrice));

        // The handles value every outline again whenever one comes or goes. Here each is valued as it is put down.
        MessageManager.Instance().RemoveListeners(Scene.Find<JadeShapeAdjustUI>());
    }

    public StoneRecord Work(JadeiteRough stone)
    {
        _bids.Clear();
        _focus.EnterFocus(stone);
        var sold = GrindUntilABidTempts();

        // A stone that is about to be sold is laid out as well, only to record what cutting it would have brought.
        using (var layout = new Layout(stone, _focus._blueprintPanel!, _hand)) _player.LayOut(layout);
        var cut = stone.Shapes.Sum(shape => shape.GetCurrentValue());
        var bestKind = stone.Shapes.MaxBy(shape => shape.GetCurrentValue())?.PrefabIndex;
        var record = new StoneRecord(stone.PurchasePrice, [.. _bids], sold, cut, stone.Shapes.Count, bestKind,
            [.. stone.Shapes.Select(shape => shape.PrefabIndex)], [.. stone.Shapes.Select(shape => shape.GetCurrentValue())]);

        if (sold) _driver.Popup!.OnAgreeClicked();
        else
        {
            _player.Remember(_driver.Shell, cut);
            _focus.OnProduceClicked();
        }
        return record;
    }

    private bool GrindUntilABidTempts()
    {
        var shell = _driver.Shell;
        foreach (var point in _driver.GrindingPath().TakeWhile(_ => shell.OpenedRatio < 1))
        {
            var bidsBefore = _bids.Count;
            shell.Stamp(point);
            if (_bids.Count == bidsBefore) continue;
            if (_player.Takes(_bids[^1], shell)) return true;
            _driver.Popup!.OnDeclineClicked();
        }
        if (shell.OpenedRatio < 1) throw new InvalidOperationException("Grinding all over did not open the stone.");
        return false;
    }
}
