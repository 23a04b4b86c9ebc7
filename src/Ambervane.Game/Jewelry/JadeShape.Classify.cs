/*
 * Counts which discs of the captured layers cover a sample point. BuildLayerClassifyInfo places
 * the snapshot in the world through PlaceInWorld; ValuationGrid then trims the layers to a column
 * with Within and passes each sample to ClassifyPoint, which adds to the counts of the cell and to
 * the two crack sets. Positions and radii here are in world units.
 */
using Ambervane.Game.Saves;
using Ambervane.Game.Stones;

namespace Ambervane.Game.Jewelry;

public sealed partial class JadeShape
{
    /// <summary>Counts every disc that covers one sample. The sets hold the sample once, however many cracks cover it.</summary>
    internal static void ClassifyPoint(
        Vector2 worldPos,
        LayerClassifyInfo[] layerInfo,
        ref ShapeRegionStats region,
        int pointId,
        HashSet<int> smallCrackSet,
        HashSet<int> bigCrackSet)
    {
        foreach (ref readonly var layer in layerInfo.AsSpan())
        {
            var discs = layer.CountDiscsOver(worldPos);
            if (discs == 0) continue;
            // The order of the cases matters. Big cracks must come before the general crack case,
            // and both cracks and colour bands before the tests of zhongShui, which capture leaves
            // at its default on those layers. What reaches the last case is seed water that is
            // neither Bo nor Nuo.
            switch (layer)
            {
                case { layoutType: JadeLayoutType.Crack, crackSize: CrackSize.BigCrack }:
                    region.bigCrackCount += discs;
                    bigCrackSet.Add(pointId);
                    break;
                case { layoutType: JadeLayoutType.Crack }:
                    region.smallCrackCount += discs;
                    smallCrackSet.Add(pointId);
                    break;
                case { layoutType: JadeLayoutType.ColorBand }: region.colorBandCount += discs; break;
                case { zhongShui: JadeZhongShui.Bo }: region.boCount += discs; break;
                case { zhongShui: JadeZhongShui.Nuo }: region.nuoCount += discs; break;
                default: region.douCount += discs; break;
            }
        }
    }

    /// <summary>The snapshot's discs where they lie in the world now: they move with the outline until it captures again.</summary>
    private LayerClassifyInfo[] BuildLayerClassifyInfo()
    {
        var (toWorld, scale) = (Transform.LocalToWorld, MathfEx.AvgScale2D(Transform.WorldScale));
        // Without a snapshot there are no layers, so every count stays at zero.
        return Array.ConvertAll(_layerData ?? [], layer => PlaceInWorld(layer, toWorld, scale));
    }

    private static LayerClassifyInfo PlaceInWorld(JadeLayerData layer, Matrix3x2 toWorld, float scale)
    {
        var discs = new VPWorldInfo[layer.valuePoints.Length];
        // The extremes start reversed so that the first disc sets both of them.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue), margin = default;
        for (var i = 0; i < discs.Length; i++)
        {
            var position = Vector2.Transform(layer.valuePoints[i].localPosition, toWorld);
            var radius = scale * layer.valuePoints[i].localRadius;
            discs[i] = new(position, radius * radius);
            (min, max, margin) = (Vector2.Min(min, position), Vector2.Max(max, position), Vector2.Max(margin, new(radius)));
        }
        // The widest radius is added on every side, so the box may be too large but never cuts a
        // disc. Centres at x 1 and 4 with radii 0.5 and 1 give 0 to 5.
        var bounds = discs.Length == 0 ? default : Rect.Between(min - margin, max + margin);
        return new(layer.layoutType, layer.zhongShui, layer.crackSize, bounds, discs);
    }

    internal readonly record struct VPWorldInfo(Vector2 position, float sqrRadius)
    {
        /// <summary>
        /// Compares squares to spare a root; a point exactly on the rim counts as covered.
        /// </summary>
        public bool Covers(Vector2 point) => Vector2.DistanceSquared(point, position) <= sqrRadius;
    }

    internal readonly record struct LayerClassifyInfo(
        JadeLayoutType layoutType, JadeZhongShui zhongShui, CrackSize crackSize, Rect vpWorldBounds, VPWorldInfo[] valuePoints)
    {
        public int CountDiscsOver(Vector2 point)
        {
            // Clamping leaves a point unchanged only if it is in the box, which rules out most
            // work early. After Within the box still spans the full layer, which is larger than
            // needed but gives the same count.
            if (valuePoints.Length == 0 || vpWorldBounds.Clamp(point) != point) return 0;
            var count = 0;
            foreach (var disc in valuePoints)
            {
                if (disc.Covers(point)) count++;
            }
            return count;
        }

        /// <summary>The same layer without the discs that cover no point of the box.</summary>
        public LayerClassifyInfo Within(Vector2 min, Vector2 max) =>
            this with { valuePoints = Array.FindAll(valuePoints, disc => disc.Covers(Vector2.ClampNative(disc.position, min, max))) };
    }
}
