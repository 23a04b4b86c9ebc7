namespace Ambervane.Game.Saves;

/// <summary>A stone in the workshop. Its jade and price are not stored: the seed makes them again.</summary>
public sealed class RoughStoneData
{
    public string? stoneId;
    public int prefabIndex;
    public int generationSeed;
    public float purchasePrice;
    public bool isProcessed;
    public StoneLocation location;
    public Vector2 worldPosition;
    public int nextShapeSortingOrder;

    /// <summary>The opened pixels of the shell, run-length encoded.</summary>
    public byte[]? shellMaskRle;

    public int openedPixelCount;
    public bool thresholdFired;
    public bool autoCompleteFired;
    public bool preWindowsApplied;
    public List<int> evaluatedCheckpoints = [];

    /// <summary>
    /// Blocks that a natural window left bare and no stroke has reached yet. They are not in the stone's worth until ground,
    /// and a bare block in a restored mask would count at once without this list. Saves from before it have none.
    /// </summary>
    public List<int> uncountedBareBlocks = [];
    public int bidCountThisStone;
    public List<JadeShapeData> shapes = [];
}
