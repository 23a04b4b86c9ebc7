/*
 * Turns the state of the running game into counts of progress in the shared tally. Look reads a
 * level for each kind of progress and hands it to Rise, which remembers it and adds only what it
 * has gained since the last look. It has to run after each frame, or a popup that opens and closes
 * between two looks goes uncounted.
 */
using Ambervane.Game.Days;
using Ambervane.Game.Jewelry;
using Ambervane.Game.Saves;
using Ambervane.Game.UI;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Tests.Hostile;

/// <summary>Counts how deep a player gets, from what rises between one look and the next.</summary>
internal sealed class Milestones(GameDriver player, Tally tally)
{
    private readonly Dictionary<string, int> _levels = [];
    private GameManager? _game;

    public void Look()
    {
        if (Scene.Active?.Name != "GameplayScene") return;
        var game = player.Game;
        var focused = game._focusController!.FocusedJade;
        var hasPopup = DialogManager.Instance.IsActive(typeof(PopupDialog));
        var ending = game._canvas!.Transform.Children[^1].SceneObject.Get<EndingPanelController>();

        // A loaded game starts from wherever it was saved, which is no achievement.
        if (game != _game) _levels.Clear();
        _game = game;
        Rise("days", game.CurrentDay);
        Rise("stones bought", SceneGroupWork.SpawnRoot!.Children.Count);
        Rise("stones focused", focused != null);
        Rise("open stones focused", game._focusController._produceButton!.IsActive);
        Rise("bids", hasPopup && focused != null);
        Rise("outlines", JadeShape.AllInstances.Count);
        Rise("pieces made", game.PendingJewelry.Count);
        Rise("customers", hasPopup && focused == null && game.CurrentRoundType == RoundType.ProcessStones);
        // The count falls with a sale, so it is negated: from 3 pieces to 2 is a rise from -3 to
        // -2, which adds 1.
        Rise("pieces sold", -game.CollectedJewelry.Count);
        Rise("good endings", ending is { _isGoodEnding: true });
        Rise("bad endings", ending is { _isGoodEnding: false });
        Rise("language changes", DataManager.Instance.settingsData.language != default);
    }

    private void Rise(string what, bool isSo) => Rise(what, isSo ? 1 : 0);

    private void Rise(string what, int level)
    {
        // A first look only sets the level. Falls are stored too, so 0, 1, 1, 0, 1 counts two
        // rises.
        if (_levels.TryGetValue(what, out var before) && level > before) tally.Add(what, level - before);
        _levels[what] = level;
    }
}
