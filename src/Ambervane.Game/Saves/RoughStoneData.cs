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
    public int bidCountThisStone;
    public List<JadeShapeData> shapes = [];
}
