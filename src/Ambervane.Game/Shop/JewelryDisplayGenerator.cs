/*
 * Lays finished jewelry out on the shop counter and keeps track of which scene object shows which
 * piece. The collecting round starts DisplayRoutine, which removes the source stones, spawns the
 * pending pieces one at a time, has them collected and ends the round. RestoreCollectedDisplays
 * skips that routine and puts pieces already collected back at their stored positions. Both ways
 * end in SpawnDisplayItem, which fills the map that TryGetDisplayTransform and RemoveDisplay look
 * in.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Ambervane.Game.Days;
using Ambervane.Game.Jewelry;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;
using Ambervane.Game.Tuning;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Shop;

/// <summary>The shop's counter. Each morning it lays out yesterday's jewelry piece by piece, and then opens the market.</summary>
public sealed class JewelryDisplayGenerator : Component
{
    private const int SpotTries = 50;
    /// <summary>
    /// Squared, so two spots count as the same when closer than 0.00001 units.
    /// </summary>
    private const float SameSpotSqrDistance = 1e-10f;
    private const float ClosingPauseSeconds = 0.5f;

    /// <summary>In world units, centred on this object.</summary>
    internal Vector2 _displayAreaSize = new(6, 4);

    /// <summary>Seconds before each piece.</summary>
    internal float _spawnInterval = 0.5f;

    internal Transform? _displayRoot;
    internal DragArea? _dragArea;

    /// <summary>
    /// Keyed by the instance itself: a lookup needs the very data object that was laid out, not one
    /// with equal contents.
    /// </summary>
    private readonly Dictionary<JewelryItemData, SceneObject> _collectedDisplayMap = new(ReferenceEqualityComparer.Instance);
    private Routine? _round;

    private Transform Root => _displayRoot ?? Transform;

    public void RestoreCollectedDisplays()
    {
        if (GameManager.Instance.CollectedJewelry is not { Count: > 0 } pieces || ConfigManager.Instance is not { } config) return;
        foreach (var piece in pieces)
        {
            if (config.GetJewelryPrefab(piece.type) is not { } template) continue;
            // The stored position goes through the drag area's limits, and SpawnDisplayItem writes
            // the result back to the piece.
            SpawnDisplayItem(piece, template, Root, DragArea.Confine(_dragArea, piece.worldPosition));
        }
    }

    public bool TryGetDisplayTransform(JewelryItemData? item, [NotNullWhen(true)] out Transform? displayTransform)
    {
        // An entry can outlive its scene object, so a destroyed display is reported as not found.
        var display = item == null ? null : _collectedDisplayMap.GetValueOrDefault(item);
        displayTransform = display.Exists() ? display.Transform : null;
        return displayTransform != null;
    }

    public void RemoveDisplay(JewelryItemData? item)
    {
        if (item != null && _collectedDisplayMap.Remove(item, out var display) && display.Exists()) display.Destroy();
    }

    /// <summary>Pieces may overlap; only the very same spot is avoided.</summary>
    internal Vector2 PickRandomPosition(List<Vector2> usedPositions, Vector2 center)
    {
        var reach = _displayAreaSize / 2;
        for (var tries = 0; ; tries++)
        {
            var spot = center + new Vector2(Rng.Range(-reach.X, reach.X), Rng.Range(-reach.Y, reach.Y));
            // After 50 rejected spots the 51st is taken unchecked, so the loop ends even on a
            // crowded counter.
            if (tries == SpotTries || !usedPositions.Exists(used => Vector2.DistanceSquared(used, spot) < SameSpotSqrDistance)) return spot;
        }
    }

    protected override void OnCreate() => MessageManager.Instance().ListenOn<RoundChangedMessage>(this, OnRoundChanged);

    private void OnRoundChanged(RoundChangedMessage message)
    {
        // Going on after the good ending announces the morning again, while it is still being laid out or already over.
        if (message.roundType != RoundType.CollectJewelry || _round is { IsRunning: true }) return;
        if (GameManager.Instance is { CurrentRoundType: RoundType.CollectJewelry }) _round = StartRoutine(DisplayRoutine());
    }

    private IEnumerator DisplayRoutine()
    {
        var game = GameManager.Instance;
        if (game.HasPendingJewelry) yield return LayOut(game.PendingJewelry);
        game.CollectPendingJewelry();
        // Laying out takes time, and the round may have changed meanwhile; EndRound must not end a
        // different one.
        if (game.CurrentRoundType == RoundType.CollectJewelry) game.EndRound();
    }

    private IEnumerator LayOut(IReadOnlyList<JewelryItemData> pieces)
    {
        // Several pieces can come from one stone, so Distinct keeps it from being destroyed twice.
        foreach (var stone in pieces.Select(piece => piece.sourceRough).Distinct())
        {
            if (stone.Exists()) stone.SceneObject.Destroy();
        }

        var center = Transform.Position;
        // Pieces already on the counter count with their present positions, which dragging may
        // have changed.
        var used = _collectedDisplayMap.Values.Where(display => display.Exists()).Select(display => display.Transform.Position).ToList();
        for (var i = 0; i < pieces.Count; i++)
        {
            // The wait comes before the template check, so a skipped piece still costs its
            // interval: three pieces at 0.5 seconds take 1.5, plus the closing pause.
            yield return Wait.Seconds(_spawnInterval);
            if (ConfigManager.Instance.GetJewelryPrefab(pieces[i].type) is not { } template)
            {
                Log.Warning($"[JewelryDisplayGenerator] 未找到类型 {pieces[i].type} 的预制体，跳过");
                continue;
            }
            used.Add(PickRandomPosition(used, center));
            SpawnDisplayItem(pieces[i], template, Root, used[^1]);
        }
        yield return Wait.Seconds(ClosingPauseSeconds);
    }

    private void SpawnDisplayItem(JewelryItemData data, ITemplate<JadeJewelry> template, Transform root, Vector2 position)
    {
        data.worldPosition = position;
        var piece = template.Copy(root, position);
        piece.ApplyLayerData(data.layers);
        piece.SetSellPrice(data.sellPrice);
        piece.ReconstructJadeQuality();
        piece.SceneObject.Get<Draggable>()?.DragArea = _dragArea;
        _collectedDisplayMap[data] = piece.SceneObject;
    }
}
