/*
 * Plays by weighted chance: each turn ChooseMove lists what can be done on screen, picks one move,
 * and the shaky hand carries it out. The hand calls AfterFrame, where the invariants, the
 * milestones and now and then a drawing are run, so a fault shows in the frame that caused it.
 * Dice and tally are shared with the hand, so the order of draws is part of what a seed repeats.
 */
using Ambervane.Game.Jewelry;
using Ambervane.Game.Stones;

namespace Ambervane.Game.Tests.Hostile;

/// <summary>Acts at random, but mostly on things that are on screen, and prefers those that lead deeper into the game.</summary>
internal sealed class RandomPlayer
{
    private const int FramesBetweenDrawings = 1000;

    /// <summary>How much it likes a control, by name; the rest count 1.</summary>
    private static readonly Dictionary<string, float> Liking = new()
    {
        ["Quit"] = 0.1f,
        ["QuitGame"] = 0.1f,
        ["Settings"] = 0.04f,
        ["PutDown"] = 0.1f,
        ["EndDay"] = 0.2f,
        ["StartWork"] = 0.4f,
        ["ToShop"] = 0.4f,
        ["ToWorkshop"] = 0.3f,
        ["NewGame"] = 0.3f,
        ["Produce"] = 4,
        ["Agree"] = 2,
        ["Decline"] = 2,
    };

    private readonly GameDriver _player;
    private readonly Dice _dice;
    private readonly Tally _tally;
    private readonly ShakyHand _hand;
    private readonly Milestones _milestones;

    public RandomPlayer(GameDriver player, int seed, Tally tally)
    {
        (_player, _dice, _tally, _milestones) = (player, new(seed), tally, new(player, tally));
        _hand = new(player.Stage, _dice, tally, AfterFrame);
    }

    public void Play(int frames)
    {
        // The end is set from the running count, since the tally goes on from bout to bout. A long
        // move may overshoot it.
        for (var end = _tally["frames"] + frames; _tally["frames"] < end;)
        {
            ChooseMove()();
            // The hand is not let go after most moves, so the next may begin with whatever state
            // that leaves. A quit cannot wait for the one in twenty.
            if (App.QuitRequested || _dice.OneIn(20)) LetGo();
        }

        LetGo();
    }

    private void LetGo()
    {
        _hand.LetGo();
        Invariants.CheckAtRest(_player.Stage);
        if (App.QuitRequested) Restart();
    }

    private Action ChooseMove()
    {
        var focused = _player.Focused;
        var controls = Scene.FindAll<Control>().Where(control => control.IsInReach).ToList();
        var goods = Scene.FindAll<Collider2D>().Where(collider => Camera.Main!.View.Contains(collider.Transform.Position)).ToList();
        var (isCovered, outlines) = (focused != null && _player.Shell.OpenedRatio < 1, focused?.Shapes ?? []);
        // Moves are wrapped in actions, so only the chosen one draws its points. Goods share a
        // weight of 3 however many there are, and weigh 0 while a stone is in focus. The last
        // three entries keep the total above zero on an empty screen.
        return _dice.Weighted<Action>(
        [
            .. controls.Select(control => (LikingFor(control, outlines), (Action)(() => Operate(control)))),
            .. goods.Select(collider => (focused == null ? 3f / goods.Count : 0, (Action)(() => Handle(collider)))),
            .. outlines.Select(outline => (3f, (Action)(() => Shift(outline, focused!)))),
            (isCovered && _player.Popup == null ? 3 : 0, () => _hand.Stroke(Grinding())),
            (0.5f, () => _hand.Tap(_hand.Anywhere, _dice.Next(1, 4))),
            (0.5f, () => _hand.Drag(_hand.Anywhere, _hand.Anywhere)),
            (0.5f, () => _hand.Rest(_dice.Next(60))),
        ]);
    }

    /// <summary>A heap of outlines never fits, so it grows shy of the catalogue.</summary>
    private static float LikingFor(Control control, List<JadeShape> outlines) =>
        control.SceneObject.Get<BlueprintItem>() != null ? 1f / (1 + 8 * outlines.Count) : Liking.GetValueOrDefault(control.Name, 1);

    private void Operate(Control control)
    {
        var point = _dice.Inside(control.RectTransform.WorldRect);
        // OneIn(1) is certain, so sliders and handles are always dragged; other controls only one
        // time in ten.
        if (_dice.OneIn(control is Slider || control.Name is "handle_rotate" or "handle_scale" ? 1 : 10)) _hand.Drag(point, _hand.Anywhere);
        else _hand.Tap(point, _dice.Pick([1, 1, 1, 1, 2, 3]));
    }

    private void Handle(Collider2D goods)
    {
        if (_dice.OneIn(3)) _hand.Drag(Near(goods), _hand.Anywhere);
        else _hand.Tap(Near(goods), _dice.Pick([1, 2, 2, 3]));
    }

    private void Shift(JadeShape outline, JadeiteRough stone) =>
        _hand.Drag(Near(outline.HitCollider), _dice.OneIn(10) ? _hand.Anywhere : Near(stone.ShellCollider));

    /// <summary>Every few points of the orderly path, from anywhere along it. The hand does not stop for a bid.</summary>
    private List<Vector2> Grinding()
    {
        var path = _player.GrindingPath().Where((_, i) => i % 4 == 0).Select(point => point.OnScreen()).ToList();
        // Next stays below the count, so at least the last point of a path is left to stroke.
        return [.. path.Skip(_dice.OneIn(2) ? 0 : _dice.Next(path.Count))];
    }

    private Vector2 Near(Collider2D? target) => _dice.Inside(Rect.Around(target!.Bounds.Center, target.Bounds.Extents)).OnScreen();

    private void Restart()
    {
        _tally.Add("quits");
        _player.Stage.Restart();
        GameDriver.Boot(_player.Stage);
    }

    private void AfterFrame()
    {
        // Play's loop ends by this count, so each frame must add to it.
        _tally.Add("frames");
        Invariants.Check(_player);
        _milestones.Look();
        if (!_dice.OneIn(FramesBetweenDrawings)) return;
        _tally.Add("drawings");
        Glimpse.Draw();
    }
}
