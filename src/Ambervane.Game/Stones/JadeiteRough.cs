using System.ComponentModel.DataAnnotations;
using Ambervane.Game.Jewelry;
using Ambervane.Game.Saves;

namespace Ambervane.Game.Stones;

/// <summary>A rough stone. Its jade and its price follow from a seed, which is all that a save keeps of them.</summary>
public sealed partial class JadeiteRough : Component
{
    internal JadeiteRoughConfig? _config;
    internal PlacementConfig _placement = new();
    internal PriceTag? _priceTag;
    internal SpriteRenderer? _processingIndicator;

    private bool _startGenerated;
    private float _purchasePrice;

    /// <summary>Raised while the generator is still seeded, so what the listeners draw follows the seed too.</summary>
    public event Action? OnGenerated;

    public string StoneId { get; set; } = "";

    /// <summary>Its template's place in the tuning store's list.</summary>
    public int PrefabIndex { get; set; } = -1;

    public int GenerationSeed { get; set; } = -1;

    /// <summary>It has been sent to be made into jewelry.</summary>
    public bool IsProcessed { get; set; }

    public int NextShapeSortingOrder { get; set; } = 100;

    /// <summary>The outlines placed on it.</summary>
    public List<JadeShape> Shapes { get; } = [];

    public JadeiteRoughConfig? Config => _config;
    public int GeneratedCount => _generatedObjects.Count;
    public Collider2D? ShellCollider => _placement.shellCollider;
    public float PurchasePrice => _purchasePrice;

    /// <summary>The coins the market asks for it, never none: no stone is given away.</summary>
    public int Cost => Math.Max(1, Coins.For(_purchasePrice));

    public void GetGroupRoots(out Transform? seedWaterRoot, out Transform? colorBandRoot, out Transform? crackRoot) =>
        (seedWaterRoot, colorBandRoot, crackRoot) = (_placement.seedWaterRoot, _placement.colorBandRoot, _placement.crackRoot);

    public void ShowProcessingIndicator() => _processingIndicator?.SceneObject.SetActive(true);

    public void HideProcessingIndicator() => _processingIndicator?.SceneObject.SetActive(false);

    public void UpdatePriceTag() => _priceTag?.SetPrice(Cost);

    public void HidePriceTag() => _priceTag?.SceneObject.SetActive(false);

    protected override void OnStart()
    {
        if (_startGenerated) return;
        _startGenerated = true;
        Generate();
    }

    public sealed class PlacementConfig
    {
        /// <summary>Layers land within its box. When unset, the first one on or below the stone is taken.</summary>
        public SpriteMask? spriteMask;

        public Collider2D? shellCollider;

        /// <summary>A root that is unset is found by name, or made, when its group first spawns.</summary>
        public Transform? seedWaterRoot, colorBandRoot, crackRoot;

        /// <summary>A negative seed means a new stone each time.</summary>
        public int seed = -1;

        public string sortingLayerName = "Default";
        [Range(0, 1000)] public int sortingOrderStart = 1;

        /// <summary>The sprite behind the layers; it is shifted at random as far as it still covers the mask.</summary>
        public Transform? backgroundTransform;
    }
}
