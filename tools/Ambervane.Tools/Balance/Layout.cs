using Ambervane.Game.Jewelry;
using Ambervane.Game.Stones;

namespace Ambervane.Tools.Balance;

/// <summary>Lays outlines from the catalogue on a stone, going by their tint and by the value panel.</summary>
internal sealed class Layout(JadeiteRough stone, BlueprintPanel catalogue, Random hand) : IDisposable
{
    /// <summary>How often an outline is moved at one size before it is made smaller.</summary>
    private const int MovesPerSize = 40;

    /// <summary>One outline of each kind waits beside the stone, since moving one is far quicker than taking a new one.</summary>
    private readonly JadeShape?[] _spares = new JadeShape?[catalogue._jadeShapePrefabs.Length];

    private int _placed;

    private int Kinds => _spares.Length;

    /// <summary>Any kinds, each left at the first place where it fits.</summary>
    public void PlaceAtRandom(int outlines)
    {
        for (var i = 0; i < outlines; i++) Place(hand.Next(Kinds), MoveUntilItFits);
    }

    /// <summary>Reads the value of every kind in several places, then takes the dearest that leave room for each other.</summary>
    /// <returns>Whether any was placed.</returns>
    public bool PlaceBest(int placesPerKind, int mostOutlines = int.MaxValue)
    {
        var before = _placed;
        var tried = Enumerable.Range(0, Kinds).SelectMany(kind => Try(kind, placesPerKind)).OrderByDescending(place => place.Value);
        foreach (var place in tried.TakeWhile(_ => _placed < mostOutlines))
        {
            Place(place.Kind, shape => MoveTo(shape, place.Position, place.Rotation, place.Scale));
        }
        return _placed > before;
    }

    public void Dispose()
    {
        foreach (var spare in _spares) spare?.SceneObject.DestroyNow();
    }

    private List<Placement> Try(int kind, int places)
    {
        var shape = Take(kind);
        List<Placement> tried = [];
        while (tried.Count < places && MoveUntilItFits(shape))
        {
            shape.RefreshBlueprintValue();
            var node = shape.Transform;
            tried.Add(new(kind, node.Position, node.LocalRotation, node.LocalScale.X, shape.GetCurrentValue()));
        }
        PutAside(shape);
        return tried;
    }

    private void Place(int kind, Func<JadeShape, bool> fit)
    {
        var shape = Take(kind);
        if (!fit(shape))
        {
            PutAside(shape);
            return;
        }
        shape.RefreshBlueprintValue();
        _spares[kind] = null;
        _placed++;
    }

    private void PutAside(JadeShape shape) => shape.Transform.Position = stone.Transform.Position + 2 * stone.ShellCollider!.Bounds.Size;

    private JadeShape Take(int kind)
    {
        if (_spares[kind] is { } spare) return spare;
        catalogue.Setup(stone);
        catalogue.SpawnShape(kind);
        return _spares[kind] = stone.Shapes[^1];
    }

    private bool MoveUntilItFits(JadeShape shape)
    {
        var box = stone.ShellCollider!.Bounds;
        foreach (var scale in (ReadOnlySpan<float>)[shape.MaxScale, 1, shape.MinScale])
        {
            for (var move = 0; move < MovesPerSize; move++)
            {
                var position = new Vector2(box.XMin, box.YMin) + box.Size * new Vector2(hand.NextSingle(), hand.NextSingle());
                if (MoveTo(shape, position, 360 * hand.NextSingle(), scale)) return true;
            }
        }
        return false;
    }

    private bool MoveTo(JadeShape shape, Vector2 position, float rotation, float scale)
    {
        (shape.Transform.Position, shape.Transform.LocalRotation, shape.Transform.LocalScale) = (position, rotation, new(scale));
        return shape.CanFit(stone, out _);
    }

    private readonly record struct Placement(int Kind, Vector2 Position, float Rotation, float Scale, float Value);
}
