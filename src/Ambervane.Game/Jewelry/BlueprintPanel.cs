using Ambervane.Game.Messages;
using Ambervane.Game.Stones;
using Ambervane.Game.UI;

namespace Ambervane.Game.Jewelry;

/// <summary>The catalogue of outlines. Tapping one lays it on the middle of the focused stone.</summary>
public sealed class BlueprintPanel : BaseUI
{
    internal ITemplate<BlueprintItem> _itemPrefab = null!;
    internal Transform? _itemsParent;
    internal Sprite[] _icons = [];

    /// <summary>In the order of the tuning store's list, because a saved outline is only an index.</summary>
    internal ITemplate<JadeShape>?[] _jadeShapePrefabs = [];

    internal BlueprintItem[] _items = [];
    internal JadeiteRough? _sourceJade;

    public void Setup(JadeiteRough? sourceJade) => _sourceJade = sourceJade;

    public override void Hide()
    {
        _sourceJade = null;
        base.Hide();
    }

    public void SpawnShape(int index)
    {
        if (_jadeShapePrefabs.ElementAtOrDefault(index) is not { } template || !_sourceJade.Exists()) return;
        var stone = _sourceJade;
        var shape = template.Copy(stone.Transform, stone.Transform.Position);
        (shape._sourceJade, shape.PrefabIndex) = (stone.SceneObject, index);
        stone.Shapes.Add(shape);
        MessageManager.Instance().Dispatch(JadeShapeInstancesChangedMessage.Obtain());

        if (shape.SceneObject.Get<SpriteRenderer>() is { } renderer) renderer.SortingOrder = stone.NextShapeSortingOrder++;
        shape.RefreshBlueprintValue();
        shape.SetCanFitFeedback(shape.CanFit(stone, out _));

        // It arrives in the stone's middle, where the handles of the outline selected before could lie over it: a press meant
        // for the new one would delete the old. So it is selected at once.
        MessageManager.Instance().Dispatch(JadeShapeSpawnedMessage.Obtain(shape.SceneObject));
    }

    protected override void OnStart() => _items = [.. Enumerable.Range(0, _jadeShapePrefabs.Length).Select(CreateItem)];

    private BlueprintItem CreateItem(int index)
    {
        var item = _itemPrefab.Copy(_itemsParent);
        item.Setup(_icons[index], () => SpawnShape(index));
        return item;
    }
}
