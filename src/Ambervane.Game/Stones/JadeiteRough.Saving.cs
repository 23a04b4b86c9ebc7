/*
 * Turns a stone into a save record and puts its outlines back. CollectSaveData writes the stone's
 * own fields, a record for each outline that still exists, and the state of the shell if there is
 * one. RestoreShapesFromSaveData goes the other way for the outlines only: it copies each template
 * under the stone and lets RestoreShape fill in the copy and add it to Shapes.
 */
using Ambervane.Game.Jewelry;
using Ambervane.Game.Saves;
using Ambervane.Game.Scratching;
using Ambervane.Game.Tuning;

namespace Ambervane.Game.Stones;

public sealed partial class JadeiteRough
{
    /// <summary>The jade and the outlines' values are not written: the seed brings them back.</summary>
    public RoughStoneData CollectSaveData(StoneLocation location)
    {
        var record = new RoughStoneData
        {
            stoneId = StoneId,
            prefabIndex = PrefabIndex,
            generationSeed = GenerationSeed,
            purchasePrice = PurchasePrice,
            location = location,
            isProcessed = IsProcessed,
            worldPosition = Transform.Position,
            nextShapeSortingOrder = NextShapeSortingOrder,
            shapes = [.. Shapes.Where(shape => shape.Exists()).Select(CollectShape)],
        };
        // A stone without a shell component leaves these fields at the record's defaults.
        if (SceneObject.GetInChildren<ShellScratchReveal>() is { } shell)
        {
            record.shellMaskRle = shell.ExportMask();
            record.openedPixelCount = shell.OpenedPixelCount;
            (record.thresholdFired, record.autoCompleteFired, record.preWindowsApplied) = shell.ExportFlags();
            record.uncountedBareBlocks = shell.ExportUncountedBareBlocks();
        }
        return record;
    }

    /// <summary>
    /// Adds to Shapes without clearing it, so a second call with the same list would double the
    /// outlines. An empty list or missing templates restore nothing.
    /// </summary>
    public void RestoreShapesFromSaveData(List<JadeShapeData>? shapeList)
    {
        if (shapeList is not { Count: > 0 } || ConfigManager.Instance?.ShapePrefabs is not { } templates) return;
        foreach (var record in shapeList)
        {
            // An index outside the template list, negative ones included, gives null, and that
            // outline is skipped while the rest are restored.
            if (templates.ElementAtOrDefault(record.shapePrefabIndex) is { } template) RestoreShape(template.Copy(Transform), record);
        }
    }

    /// <summary>
    /// Only the X scale is kept, and restoring builds the whole scale from it, so outlines are
    /// expected to be scaled evenly.
    /// </summary>
    private static JadeShapeData CollectShape(JadeShape shape) => new()
    {
        shapePrefabIndex = shape.PrefabIndex,
        localPosition = shape.Transform.LocalPosition,
        localRotationZ = shape.Transform.LocalRotation,
        localScale = shape.Transform.LocalScale.X,
        sortingOrder = shape.SceneObject.GetInChildren<SpriteRenderer>()?.SortingOrder ?? 0,
    };

    private void RestoreShape(JadeShape shape, JadeShapeData record)
    {
        (shape._sourceJade, shape.PrefabIndex) = (SceneObject, record.shapePrefabIndex);
        shape.Transform.LocalPosition = record.localPosition;
        shape.KeepNearStone();
        shape.Transform.LocalRotation = record.localRotationZ;
        shape.Transform.LocalScale = new(record.localScale);
        shape.SceneObject.GetInChildren<SpriteRenderer>()?.SortingOrder = record.sortingOrder;
        // The record holds no value, so it is worked out again here, once position, rotation and
        // scale are in place.
        shape.RefreshBlueprintValue();
        shape.SetCanFitFeedback(true);
        Shapes.Add(shape);
    }
}
