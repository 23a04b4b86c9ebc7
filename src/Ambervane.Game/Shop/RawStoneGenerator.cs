/*
 * Stocks the market with random stones and sells them. A day change hides the spawn root, destroys
 * the unsold stones and lays out new ones; a round change then shows the root only if the buying
 * round is on. A press on a listed stone goes through TryPurchase, which stores stone and price in
 * _question and opens the confirmation dialog. OnPurchaseConfirmed charges that price and moves
 * the stone to the workshop. _activeStones holds just the stones still for sale, so bought ones
 * escape the daily clearing.
 */
using System.ComponentModel.DataAnnotations;
using Ambervane.Game.Audio;
using Ambervane.Game.Days;
using Ambervane.Game.Jewelry;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;
using Ambervane.Game.Stones;
using Ambervane.Game.Tuning;
using Ambervane.Game.UI;
using Ambervane.Game.Workshop;
using Category = System.ComponentModel.CategoryAttribute;
using Description = System.ComponentModel.DescriptionAttribute;

namespace Ambervane.Game.Shop;

/// <summary>The market: new stones every day, on show and for sale during the buying round.</summary>
public sealed class RawStoneGenerator : Component
{
    private const int PlacementTries = 30;

    [Category("生成参数"), Description("每天最少生成的原石数量"), Range(1, 20)]
    internal int _minStonesPerDay = 2;

    [Category("生成参数"), Description("每天最多生成的原石数量"), Range(1, 20)]
    internal int _maxStonesPerDay = 5;

    [Category("生成参数"), Description("生成区域尺寸（宽高），以自身位置为中心")]
    internal Vector2 _spawnAreaSize = new(10, 10);

    [Category("生成参数"), Description("原石之间的最小间距，防止重叠")]
    internal float _minSpacing = 1;

    internal Transform? _spawnRoot;

    private readonly List<JadeiteRough> _activeStones = [];
    private Transform? _runtimeSpawnRoot;
    /// <summary>
    /// The cost is kept as it was asked, so the player pays the price shown in the dialog even if
    /// stone.Cost changes.
    /// </summary>
    private (JadeiteRough? Stone, int Cost) _question;

    /// <summary>Today's stones still for sale, in the order they were laid out.</summary>
    internal IReadOnlyList<JadeiteRough> ActiveStones => _activeStones;

    /// <summary>The stone that the open purchase question is about.</summary>
    internal JadeiteRough? StoneInQuestion => DialogManager.Instance.IsActive(typeof(ConfirmationDialog)) ? _question.Stone : null;

    private static bool IsMarketOpen => GameManager.Instance?.CurrentRoundType == RoundType.BuyStones;

    public static bool IsPositionValid([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Vector2? position) => position.HasValue;

    /// <summary>
    /// Prefers the configured root, then the child made in OnStart, then this object itself.
    /// </summary>
    public Transform GetSpawnRoot() => _spawnRoot ?? _runtimeSpawnRoot ?? Transform;

    public SceneObject GetSpawnRootObject() => GetSpawnRoot().SceneObject;

    public void ClearStones()
    {
        for (var i = _activeStones.Count - 1; i >= 0; i--) _activeStones[i].SceneObject.Destroy();
        _activeStones.Clear();
    }

    public void GenerateStones()
    {
        // The upper bound is exclusive, hence the + 1: the defaults 2 and 5 give two to five
        // stones.
        var count = Rng.Range(_minStonesPerDay, _maxStonesPerDay + 1);
        if (ConfigManager.Instance is not { JadePrefabs: { Length: > 0 } templates } config)
        {
            Log.Warning("[RawStoneGenerator] ConfigManager 中未配置原石预制体");
            return;
        }

        List<Vector2> used = [];
        for (var i = 0; i < count; i++)
        {
            var index = Rng.Range(0, templates.Length);
            var position = PickValidPosition(used);
            // A failed placement ends the day's stock and keeps the stones already laid out.
            if (!IsPositionValid(position))
            {
                Log.Warning("[RawStoneGenerator] 无法找到可用生成位置，终止生成");
                return;
            }
            // A missing template uses up one of the count, so fewer stones may appear; its
            // position is not recorded and stays free.
            if (templates[index]?.Copy(GetSpawnRoot(), position) is not { } stone) continue;

            (stone.Name, stone.StoneId, stone.PrefabIndex) = ($"RawStone_{i}", IdGenerator.NewId(), index);
            stone.SceneObject.Get<Draggable>()?.DragArea = config.ShopDragArea;
            used.Add(position.Value);
            _activeStones.Add(stone);
        }
    }

    public Vector2? PickValidPosition(List<Vector2> used)
    {
        var reach = _spawnAreaSize / 2;
        for (var attempt = 0; attempt < PlacementTries; attempt++)
        {
            var candidate = Transform.Position + new Vector2(Rng.Range(-reach.X, reach.X), Rng.Range(-reach.Y, reach.Y));
            // Spacing is measured between positions, not outlines. The first stone fits at once,
            // because the list is empty.
            if (used.TrueForAll(other => Vector2.Distance(candidate, other) >= _minSpacing)) return candidate;
        }
        return null;
    }

    public void TryPurchase(JadeiteRough stone)
    {
        if (!IsMarketOpen) return;
        _question = (stone, stone.Cost);
        DialogManager.Instance?.ShowOrReuse<ConfirmationDialog>()
            ?.SetupLocalized("DIALOG_PURCHASE_STONE", [_question.Cost], OnPurchaseConfirmed, null);
    }

    protected override void OnCreate()
    {
        MessageManager.Instance().ListenOn<DayChangedMessage>(this, OnDayChanged);
        MessageManager.Instance().ListenOn<RoundChangedMessage>(this, OnRoundChanged);
    }

    protected override void OnStart()
    {
        // A child root lets the stones be hidden without switching off this object.
        if (_spawnRoot == null) _runtimeSpawnRoot = new SceneObject("RawStoneSpawnRoot", Transform).Transform;
    }

    protected override void OnUpdate()
    {
        if (!Pointer.Pressed || EventSystem.IsPointerOverUI || Camera.Main is not { } camera) return;
        if (Colliders.FirstAt(camera.ScreenToWorld(Pointer.Position))?.SceneObject is not { } tapped) return;
        // The collider may sit on a child, so the stone is sought upwards; bought stones are no
        // longer listed and raise no question.
        if (tapped.GetInParent<JadeiteRough>() is { } stone && _activeStones.Contains(stone))
        {
            PlaySfxMessage.Send(SfxType.ClickStone);
            TryPurchase(stone);
        }
        else if (tapped.GetInParent<JadeJewelry>() != null) PlaySfxMessage.Send(SfxType.ClickStone);
    }

    private void OnDayChanged(DayChangedMessage message)
    {
        GetSpawnRootObject().SetActive(false);
        ClearStones();
        GenerateStones();
    }

    private void OnRoundChanged(RoundChangedMessage message) => GetSpawnRootObject().SetActive(IsMarketOpen);

    private void OnPurchaseConfirmed()
    {
        // The stone may have been destroyed by a day change while the question was open; it is
        // then neither charged for nor moved.
        if (_question is not ({ IsDestroyed: false } stone, var cost) || ConfigManager.Instance is not { } config) return;
        // Payment comes before any change to the stone, and a missing DataManager counts as a
        // refusal.
        if (DataManager.Instance?.SpendCoins(cost) != true)
        {
            DialogManager.Instance?.Show<PopupDialog>()?.SetupLocalized("DIALOG_INSUFFICIENT_COINS", null, null, null);
            return;
        }

        // Leaving the market's root keeps the stone from being hidden along with it. The parent
        // must be set first, because the position below is local to it.
        stone.Transform.SetParent(SceneGroupWork.SpawnRoot);
        stone.HidePriceTag();
        stone.Transform.LocalPosition = config.WorkshopSpawnRadius * Rng.InsideUnitCircle();
        stone.SceneObject.Get<Draggable>()?.DragArea = config.WorkDragArea;
        _activeStones.Remove(stone);
        PlaySfxMessage.Send(SfxType.GetStone);
    }
}
