/*
 * Spawns and removes the layers of a stone. SpawnLayers runs the three groups in a fixed order;
 * SpawnGroup copies templates under the group's root, and Show puts each sprite into
 * _spawnedSprites at its depth. Sorting orders are handed out only after the last group.
 * ClearLayers empties both lists and has to run before the next generation, or old layers would be
 * counted and sorted with the new ones.
 */
using static System.FormattableString;

namespace Ambervane.Game.Stones;

public sealed partial class JadeiteRough
{
    /// <summary>
    /// Holds each spawned layer, even one without a sprite renderer, which _spawnedSprites leaves
    /// out; the two counts can differ.
    /// </summary>
    private readonly List<SceneObject> _generatedObjects = [];

    /// <summary>From back to front.</summary>
    private readonly List<SpawnedSprite> _spawnedSprites = [];

    private void ClearLayers()
    {
        for (var i = _generatedObjects.Count - 1; i >= 0; i--)
        {
            var layer = _generatedObjects[i];
            if (!layer.Exists()) continue;
            // It lives until the end of the frame, and must not count towards the new price or value meanwhile.
            layer.SetActive(false);
            layer.Transform.SetParent(null);
            layer.Destroy();
        }
        _generatedObjects.Clear();
        _spawnedSprites.Clear();
    }

    private void SpawnLayers(JadeiteRoughConfig config)
    {
        var (sortingLayer, firstOrder) = (_placement.sortingLayerName, _placement.sortingOrderStart);
        Log.Info(Invariant($"[JadeiteRough] 开始生成 — sortingLayerName: '{sortingLayer}', sortingOrderStart: {firstOrder}"));
        SpawnGroup(config.seedWaterGroup, ref _placement.seedWaterRoot, "SeedWater", groupOrder: 0);
        SpawnGroup(config.colorBandGroup, ref _placement.colorBandRoot, "ColorBand", groupOrder: 1);
        SpawnGroup(config.crackGroup, ref _placement.crackRoot, "Crack", groupOrder: 2);

        // Numbers are given at the end because a later insert can move sprites already in the
        // list. With a first order of 1, three sprites get 1, 2 and 3 from back to front.
        for (var i = 0; i < _spawnedSprites.Count; i++)
        {
            var (renderer, groupOrder, qualityOrder) = _spawnedSprites[i];
            renderer.SortingOrder = firstOrder + i;
            Log.Info($"[JadeiteRough] '{renderer.Name}' — sortingLayer: '{renderer.SortingLayerName}', "
                + Invariant($"sortingOrder: {renderer.SortingOrder}, groupOrder: {groupOrder}, qualityOrder: {qualityOrder}"));
        }
        Log.Info($"[JadeiteRough] 生成完成 — 共生成 {GeneratedCount} 个对象");
    }

    private void SpawnGroup(LayerGroupConfig group, ref Transform? root, string groupName, int groupOrder)
    {
        // A disabled group returns before the roll and uses up no draw, so switching a group on or
        // off changes what the same seed gives to the groups after it.
        if (!group.enabled || Rng.Value > group.groupProbability) return;
        if (!group.Validate(out var error, groupName))
        {
            Log.Warning($"[JadeiteRough] {error}，跳过该组生成", this);
            return;
        }

        // The + 1 lets maxCount itself be drawn: counts from 1 to 3 call for a range of 1 to 4.
        var count = Rng.Range(group.minCount, group.maxCount + 1);
        // The root is passed by reference, so one found or made here stays in _placement, where
        // GetGroupRoots reads it for the price and later generations reuse it.
        root ??= Transform.Find(groupName) ?? new SceneObject(groupName, Transform).Transform;
        for (var i = 0; i < count; i++)
        {
            // A layer that fails its roll is left out but keeps its index, so the names can have
            // gaps, such as Crack_0 and Crack_2.
            if (Rng.Value > group.spawnProbability) continue;
            var choice = group.PickLayer();
            var layer = choice.Template.Copy(root, RandomPointInBounds(_maskWorldBounds));
            layer.Name = choice.SubTypeName == null ? $"{groupName}_{i}" : $"{groupName}_{choice.SubTypeName}_{i}";
            layer.Transform.LocalRotation = Rng.Range(0f, 360f);
            _generatedObjects.Add(layer);

            var qualityOrder = choice.SubTypeName == null ? 0 : ReadGrade(layer, choice.SubTypeName);
            if (layer.GetInChildren<SpriteRenderer>() is { } renderer) Show(new(renderer, groupOrder, qualityOrder), choice);
        }
    }

    private static int ReadGrade(SceneObject layer, string subTypeName)
    {
        var grade = layer.Get<JadeLayout>()?.ZhongShui;
        var found = grade is { } known ? $"{known.ToString()}={(int)known}" : "NOT FOUND";
        Log.Info($"[JadeiteRough] SeedWater '{subTypeName}' — JadeLayout: {found}");
        // A layer without a JadeLayout gets 0, the same number as Bo, and so sorts among the best
        // grade.
        return (int)grade.GetValueOrDefault();
    }

    private void Show(SpawnedSprite sprite, LayerChoice choice)
    {
        var renderer = sprite.renderer;
        (renderer.Masked, renderer.SortingLayerName, renderer.Color) = (true, _placement.sortingLayerName, choice.Tint);
        if (choice.Material != null) renderer.SharedMaterial = choice.Material;

        // Walks down from the front past each sprite that must cover the new one. With Dou and Bo
        // in the list, a Nuo passes Bo and stops above Dou. Equal sprites stop the walk, so the
        // later one lies in front.
        var place = _spawnedSprites.Count;
        while (place > 0 && sprite.LiesBehind(_spawnedSprites[place - 1])) place--;
        _spawnedSprites.Insert(place, sprite);
    }

    private readonly record struct SpawnedSprite(SpriteRenderer renderer, int groupOrder, int qualityOrder)
    {
        /// <summary>Cracks lie over bands and bands over seed water, of which the better grade (the lower number) is on top.</summary>
        public bool LiesBehind(SpawnedSprite other) =>
            groupOrder != other.groupOrder ? groupOrder < other.groupOrder : qualityOrder > other.qualityOrder;
    }
}
