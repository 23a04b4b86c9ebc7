/*
 * Moves the state of play between the running game and the save data. CollectAndSave fills the
 * data from the calendar, the workshop stones and the customer visits, then has it saved.
 * RestoreAllFromSave goes the other way: the calendar and jewelry lists first, then the displays,
 * the stones on the bench and the visits.
 */
using Ambervane.Game.Saves;
using Ambervane.Game.Scratching;
using Ambervane.Game.Shop;
using Ambervane.Game.Stones;
using Ambervane.Game.Tuning;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Days;

public sealed partial class GameManager
{
    /// <summary>Coins, endless mode and the tutorial flag live in the game data already.</summary>
    public void CollectAndSave()
    {
        if (DataManager.Instance is not { } store) return;
        var data = store.currentData ??= new();
        CollectSaveData(data);
        CollectWorkshopStoneSaveData(data);
        CustomerVisitManager.Instance.CollectSaveData(data);
        store.SaveGameData();
    }

    /// <summary>The market's stones are left out: it is stocked afresh every day.</summary>
    private static void CollectWorkshopStoneSaveData(GameData data)
    {
        // Refilled from what lies under the spawn root now, so a stone no longer there drops out
        // of the save. With no root the list ends empty.
        data.workshopStones.Clear();
        foreach (var child in SceneGroupWork.SpawnRoot?.Children ?? [])
        {
            if (child.SceneObject.Get<JadeiteRough>() is { } stone) data.workshopStones.Add(stone.CollectSaveData(StoneLocation.Workshop));
        }
    }

    private static void RestoreWorkshopStonesFromSaveData(GameData data)
    {
        if (data.workshopStones is not { Count: > 0 } || SceneGroupWork.SpawnRoot is not { } bench) return;
        if (ConfigManager.Instance is not { } config) return;
        foreach (var record in data.workshopStones)
        {
            // Skips a processed stone, and one whose prefab index finds no template: with 5
            // prefabs, an index of 5 or -1 gives null here.
            if (record.isProcessed || config.JadePrefabs?.ElementAtOrDefault(record.prefabIndex) is not { } template) continue;
            var position = DragArea.Confine(config.WorkDragArea, record.worldPosition);
            RestoreStone(template.Copy(bench, position), record, config.WorkDragArea);
        }
    }

    private static void RestoreStone(JadeiteRough stone, RoughStoneData record, DragArea? dragArea)
    {
        (stone.StoneId, stone.PrefabIndex) = (record.stoneId ?? "", record.prefabIndex);
        // Generation comes first, so that the saved sorting order, shell mask and shapes are
        // applied to the generated stone.
        stone.GenerateWithSeed(record.generationSeed);
        stone.NextShapeSortingOrder = record.nextShapeSortingOrder;
        stone.HidePriceTag();
        stone.SceneObject.Get<Draggable>()?.DragArea = dragArea;
        // With no saved mask, or no shell to put it on, this step is passed over and the shapes
        // are still restored.
        if (record.shellMaskRle is { Length: > 0 } mask && stone.SceneObject.GetInChildren<ShellScratchReveal>() is { } shell)
        {
            shell.ImportMask(
                mask, record.thresholdFired, record.autoCompleteFired, record.preWindowsApplied, record.uncountedBareBlocks);
        }
        stone.RestoreShapesFromSaveData(record.shapes);
    }

    private void CollectSaveData(GameData data)
    {
        (data.currentDay, data.currentRound) = (_currentDay, _currentRound);
        data.pendingJewelry = _pendingJewelry.ConvertAll(JewelryItemSaveData.FromRuntime);
        data.collectedJewelry = _collectedJewelry.ConvertAll(JewelryItemSaveData.FromRuntime);
    }

    private void RestoreAllFromSave(GameData? data)
    {
        if (data == null) return;
        ApplySaveData(data);
        _displayGenerator?.RestoreCollectedDisplays();
        RestoreWorkshopStonesFromSaveData(data);
        CustomerVisitManager.Instance.RestoreFromSaveData(data);
    }

    private void ApplySaveData(GameData data)
    {
        (_currentDay, _currentRound) = (data.currentDay, data.currentRound);
        // Both lists are cleared first, so restoring replaces their pieces and does not add to
        // them.
        _pendingJewelry.Clear();
        _pendingJewelry.AddRange(data.pendingJewelry.Select(saved => saved.ToRuntime()));
        _collectedJewelry.Clear();
        _collectedJewelry.AddRange(data.collectedJewelry.Select(saved => saved.ToRuntime()));
        // These pieces bypass AddPendingJewelry, so the preparation it gives a new piece's layers
        // is done here for both lists.
        foreach (var piece in _pendingJewelry.Concat(_collectedJewelry)) SaveJson.Prepare(piece.layers);
    }
}
