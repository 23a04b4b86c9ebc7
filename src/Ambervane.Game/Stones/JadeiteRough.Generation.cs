/*
 * Rebuilds a stone from its seed. Generate seeds the shared Rng, clears the old layers, measures
 * the mask, places the background, spawns the layers and then draws the price, which counts those
 * layers. The measured box is kept in _maskWorldBounds, so it has to be filled before the
 * background and the layers are placed. GenerateWithSeed fixes the seed first.
 */
using static System.FormattableString;

namespace Ambervane.Game.Stones;

// Saved stones are generated again from their seeds: changing the order or the kind of any draw here changes them all.
public sealed partial class JadeiteRough
{
    private Rect _maskWorldBounds;

    public static Vector2 RandomPointInBounds(Rect box) => new(Rng.Range(box.XMin, box.XMax), Rng.Range(box.YMin, box.YMax));

    /// <summary>Moves and scales a box into the world; rotation does not change its size.</summary>
    public static Rect TransformBounds(Transform t, Rect localBounds) =>
        Rect.Around(t.TransformPoint(localBounds.Center), Vector2.Abs(localBounds.Size * t.WorldScale));

    /// <summary>Generates now, in place of the first frame.</summary>
    public void GenerateWithSeed(int seed)
    {
        _placement.seed = seed;
        // Set before generating, so that OnStart returns early and does not build the stone a
        // second time.
        _startGenerated = true;
        Generate();
    }

    public void Generate()
    {
        if (_config == null)
        {
            Log.Warning("[JadeiteRough] 未配置 JadeiteRoughConfig，跳过生成", this);
            return;
        }

        // The generator is shared, so its state is put back in the finally block, even after an
        // exception; otherwise draws made elsewhere would follow this stone's seed.
        var outerState = Rng.State;
        try
        {
            // Keeps the seed really used, since a negative placement seed is replaced by one from
            // the clock and the save needs the actual number.
            GenerationSeed = _placement.seed >= 0 ? _placement.seed : ClockSeed.Next();
            Rng.Seed(GenerationSeed);
            ClearLayers();
            _maskWorldBounds = FindMaskBounds();
            PlaceBackground();
            SpawnLayers(_config);
            _purchasePrice = JadePriceCalculator.Calculate(this);
            UpdatePriceTag();
            OnGenerated?.Invoke();
        }
        finally
        {
            Rng.State = outerState;
        }
    }

    /// <summary>
    /// Without a mask sprite the box has no size, so every layer lands on the stone's own position.
    /// </summary>
    private Rect FindMaskBounds()
    {
        var mask = _placement.spriteMask ??= SceneObject.GetInChildren<SpriteMask>();
        if (mask?.Sprite is { } sprite) return TransformBounds(mask.Transform, sprite.Bounds);
        Log.Warning(mask == null
            ? "[JadeiteRough] 未找到 SpriteMask，落点将使用零值范围"
            : "[JadeiteRough] SpriteMask 没有 sprite，落点将使用零值范围", this);
        return Rect.Around(Transform.Position, Vector2.Zero);
    }

    private void PlaceBackground()
    {
        if (_placement.backgroundTransform is not { } background) return;
        if (background.SceneObject.Get<SpriteRenderer>()?.Sprite is not { } sprite)
        {
            Log.Warning("[JadeiteRough] 底色 Transform 上未找到有效的 SpriteRenderer 或 Sprite，跳过底色随机", this);
            return;
        }

        Rect box = TransformBounds(background, sprite.Bounds), mask = _maskWorldBounds;
        var slack = box.Size - mask.Size;
        if (slack.X >= 0 && slack.Y >= 0)
        {
            // The centre may move by half the slack each way: a background 6 wide over a mask 4
            // wide shifts by at most 1, and its edge still reaches the mask's.
            background.Position = RandomPointInBounds(Rect.Around(mask.Center, slack));
            return;
        }

        Log.Warning(Invariant($"[JadeiteRough] 底色尺寸 ({box.Width:F3} × {box.Height:F3}) ")
            + Invariant($"小于 mask ({mask.Width:F3} × {mask.Height:F3})，无法完全覆盖，已居中对齐"), this);
        background.Position = mask.Center;
    }
}
