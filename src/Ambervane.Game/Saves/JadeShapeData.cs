namespace Ambervane.Game.Saves;

/// <summary>An outline placed on a stone, in the stone's space.</summary>
public sealed class JadeShapeData
{
    public int shapePrefabIndex;
    public Vector2 localPosition;

    /// <summary>Degrees.</summary>
    public float localRotationZ;

    public float localScale;
    public int sortingOrder;
}
