using Ambervane.Game.Jewelry;
using Ambervane.Game.Scratching;
using Ambervane.Game.Stones;
using Ambervane.Game.Workshop;

namespace Ambervane.Harness;

public sealed partial class GameDriver
{
    /// <summary>World units a frame: a brisk hand.</summary>
    private const float GrindingSpeed = 0.12f;

    /// <summary>More than any focus can bring, or any pile of stones needs.</summary>
    private const int MostBids = 20, MostDragsAside = 10;

    public JadeiteRough? Focused => Scene.Find<FocusController>()?.FocusedJade;
    public ShellScratchReveal Shell => Focused!.SceneObject.GetInChildren<ShellScratchReveal>()!;

    /// <summary>Double-clicks a stone on the bench, after dragging aside any that lie on it.</summary>
    public void Focus(JadeiteRough stone)
    {
        var (spot, bench) = (stone.Transform.Position, SceneGroupWork.SpawnRoot!.Position);
        var aside = spot + new Vector2(spot.X > bench.X ? -4 : 4, 0);
        for (var drags = 0; Colliders.FirstAt(spot)?.SceneObject.GetInParent<JadeiteRough>() != stone; drags++)
        {
            if (drags == MostDragsAside) throw new TimeoutException($"{stone.Name} is still under another after {drags} drags.");
            Stage.Drag(spot.OnScreen(), aside.OnScreen());
        }

        // A pause, or the click that came before would be taken for the first of these two.
        Stage.Wait(0.4f);
        Stage.DoubleClick(spot.OnScreen());
        WaitForCamera();
    }

    /// <summary>Grinds to and fro until the shell is this far open or someone bids; true when it was a bid.</summary>
    public bool Grind(float until = 1, bool keepPressed = false, IEnumerable<Vector2>? path = null)
    {
        var shell = Shell;
        foreach (var point in (path ?? GrindingPath()).Select(point => point.OnScreen()))
        {
            if (shell.OpenedRatio >= until || Popup != null) break;
            if (Pointer.Held) Stage.MoveTo(point);
            else Stage.Press(point);
        }
        if (!keepPressed) Stage.Release();
        return Popup != null;
    }

    /// <summary>Opens the whole shell, declining every bid.</summary>
    public void GrindOpen()
    {
        foreach (var _ in BidsWhileGrinding()) Click("Decline");
    }

    /// <summary>
    /// Grinds on as <see cref="Grind"/> does, stopping at each bid for the caller to answer. Each checkpoint of the shell
    /// is rolled once a focus, so bids that never stop fail.
    /// </summary>
    public IEnumerable<int> BidsWhileGrinding(float until = 1, bool keepPressed = false, IEnumerable<Vector2>? path = null)
    {
        for (var bids = 0; Grind(until, keepPressed, path); bids++)
        {
            if (bids == MostBids)
            {
                throw new TimeoutException($"Still grinding after {bids} bids, with the shell {Shell.OpenedRatio:P0} open.");
            }
            yield return bids;
        }
    }

    /// <summary>Rows a little closer than the brush is wide, over the whole of the focused stone.</summary>
    public IEnumerable<Vector2> GrindingPath()
    {
        var (box, pitch) = (Focused!.ShellCollider!.Bounds, Shell.brushRadius * 1.5f);
        for (var row = 0; row * pitch < box.Height; row++)
        {
            for (var along = 0f; along < box.Width; along += GrindingSpeed)
            {
                yield return new(row % 2 == 0 ? box.XMin + along : box.XMax - along, box.YMax - (row + 0.5f) * pitch);
            }
        }
    }

    /// <summary>Takes an outline from the catalogue, by a name such as "bangle", and drags it to a place on the stone.</summary>
    public JadeShape PlaceOutline(string kind, Vector2 localPosition)
    {
        if (Find<Button>(kind) == null) Click("Catalogue");
        Click(kind);
        var shape = Focused!.Shapes[^1];
        Move(shape, localPosition);
        return shape;
    }

    public void Move(JadeShape shape, Vector2 localPosition)
    {
        // A click on bare mat first, so that no handle of another outline lies in the way.
        Stage.Click((Focused!.Transform.Position + new Vector2(-2.3f, 0)).OnScreen());
        Stage.Drag(shape.Transform.Position.OnScreen(), Focused.Transform.TransformPoint(localPosition).OnScreen(), frames: 3);
    }

    /// <summary>Tries places off the stone's middle, where new outlines arrive, until it fits; deletes it if it never does.</summary>
    public JadeShape? FitOutline(string kind)
    {
        var places = Enumerable.Range(0, 36)
            .Select(i => new Vector2(MathF.Cos(i * 2.4f) * 1.3f, MathF.Sin(i * 2.4f)) * (0.75f - i * 0.02f)).ToList();
        var shape = PlaceOutline(kind, places[0]);
        foreach (var place in places)
        {
            Move(shape, place);
            if (shape.CanFit(Focused!, out _)) return shape;
        }
        Click("handle_delete");
        return null;
    }

    /// <summary>Focuses the stone, opens it, fits what it can of these outlines and produces them.</summary>
    public void Cut(JadeiteRough stone, params string[] kinds)
    {
        Focus(stone);
        GrindOpen();
        foreach (var kind in kinds) FitOutline(kind);
        Click(stone.Shapes.Count > 0 ? "Produce" : "PutDown");
    }
}
