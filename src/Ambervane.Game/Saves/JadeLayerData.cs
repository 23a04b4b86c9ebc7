using Ambervane.Game.Stones;

namespace Ambervane.Game.Saves;

/// <summary>A layer of jade under an outline, in the outline's space: enough to value and draw a piece without its stone.</summary>
public sealed class JadeLayerData
{
    public JadeLayoutType layoutType;
    public JadeZhongShui zhongShui;
    public CrackSize crackSize;
    public ValuePointSnapshot[] valuePoints = [];
    public string? spriteName;

    /// <summary>Empty for the default material.</summary>
    public string? materialName;

    public Color tint = Color.White;
    public Vector2 localPosition;

    /// <summary>Degrees.</summary>
    public float localRotationZ;

    /// <summary>The outline's own world scale when it was cut, not the layer's.</summary>
    public float localScale = 1;

    public string sortingLayerName = "Default";
    public int sortingOrder;
}
