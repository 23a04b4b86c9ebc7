using Ambervane.Game.Jewelry;
using Ambervane.Game.Stones;

namespace Ambervane.Tools.Balance;

/// <summary>Lays outlines from the catalogue on a stone, as large as they will go, judging by their tint and by the value panel.</summary>
internal sealed class Layout(JadeiteRough stone, BlueprintPanel catalogue, Random hand) : IDisposable
{
    private const int PlacesPerKind = 2;

    /// <summary>How often an outline is moved at one size before it is made smaller.</summary>
    private const int MovesPerSize = 40;

    /// <summary>In world units.</summary>
    private const float Nudge = 0.04f;

    /// <summary>One outline of each kind waits beside the stone, since moving one is far quicker than taking a new one.</summary>
    private readonly JadeShape?[] _spares = new JadeShape?[catalogue._jadeShapePrefabs.Length];

    /// <summary>Any kind, left at the first place where it fits.</summary>
    public void PlaceAtRandom() => Place(Try(hand.Next(_spares.Length), snug: false).FirstOrDefault());

    /// <summary>Tries every kind in a few places and keeps the dearest; false when none fits any more.</summary>
    /// <param name="snug">Pushes each outwards as far as it goes, to leave room for the next.</param>
    public bool PlaceBest(bool snug) =>
        Place(Enumerable.Range(0, _spares.Length).SelectMany(kind => Try(kind, snug).Take(PlacesPerKind)).MaxBy(place => place.Value));

    public void Dispose()
    {
        foreach (var spare in _spares) spare?.SceneObject.DestroyNow();
    }

    /// <summary>One fitting place after another, for as long as any is found.</summary>
    private IEnumerable<Placement> Try(int kind, bool snug)
    {
        var shape = _spares[kind] ??= TakeFromCatalogue(kind);
        var node = shape.Transform;
        while (MoveUntilItFits(shape))
        {
            if (snug) PushOutwards(shape);
            shape.RefreshBlueprintValue();
            var place = new Placement(shape, node.Position, node.LocalRotation, node.LocalScale.X, shape.GetCurrentValue());
            PutAside(shape);
            yield return place;
        }
        PutAside(shape);
    }

    private bool Place(Placement? place)
    {
        if (place == null) return false;
        Move(place.Shape, place.Position, place.Rotation, place.Scale);
        place.Shape.RefreshBlueprintValue();
        _spares[place.Shape.PrefabIndex] = null;
        return true;
    }

    private JadeShape TakeFromCatalogue(int kind)
    {
        catalogue.Setup(stone);
        catalogue.SpawnShape(kind);
        return stone.Shapes[^1];
    }

    private bool MoveUntilItFits(JadeShape shape)
    {
        var box = stone.ShellCollider!.Bounds;
        foreach (var scale in (ReadOnlySpan<float>)[shape.MaxScale, 1, shape.MinScale])
        {
            for (var move = 0; move < MovesPerSize; move++)
            {
                var offset = box.Size * new Vector2(hand.NextSingle() - 0.5f, hand.NextSingle() - 0.5f);
                Move(shape, box.Center + offset, 360 * hand.NextSingle(), scale);
                if (shape.CanFit(stone, out _)) return true;
            }
        }
        return false;
    }

    private void PushOutwards(JadeShape shape)
    {
        var fitted = shape.Transform.Position;
        var step = Nudge * Vector2.Normalize(fitted - stone.Transform.Position);
        for (; shape.CanFit(stone, out _); shape.Transform.Position += step) fitted = shape.Transform.Position;
        shape.Transform.Position = fitted;
    }

    private void PutAside(JadeShape shape) => shape.Transform.Position = stone.Transform.Position + 2 * stone.ShellCollider!.Bounds.Size;

    private static void Move(JadeShape shape, Vector2 position, float rotation, float scale) =>
        (shape.Transform.Position, shape.Transform.LocalRotation, shape.Transform.LocalScale) = (position, rotation, new(scale));

    private sealed record Placement(JadeShape Shape, Vector2 Position, float Rotation, float Scale, float Value);
}
