/*
 * Copies the jade layers of the source stone into the outline's own local space, so that they can
 * be put back into the world later wherever the outline then lies. CaptureShapeData goes through
 * the checks in turn and replaces _layerData only when all of them pass; BuildLayerClassifyInfo
 * reads that field for the valuation. ExtractLayerData makes no fit check: it walks the three
 * groups of the stone and turns each child that has a JadeLayout into one JadeLayerData.
 */
using Ambervane.Game.Saves;
using Ambervane.Game.Stones;
using Ambervane.Game.Tuning;

namespace Ambervane.Game.Jewelry;

public sealed partial class JadeShape
{
    /// <summary>Radii are divided by the outline's scale, so it must not be 0.</summary>
    private const float MinCaptureScale = 0.000001f;

    /// <summary>
    /// Matched by index with GroupTypes and with the out arguments of GetGroupRoots, so all three
    /// must keep the same order.
    /// </summary>
    private static readonly string[] GroupDefaultNames = ["SeedWater", "ColorBand", "Crack"];
    private static readonly JadeLayoutType[] GroupTypes = [JadeLayoutType.SeedWater, JadeLayoutType.ColorBand, JadeLayoutType.Crack];

    /// <summary>An outline that does not fit keeps the snapshot from where it last did.</summary>
    public void CaptureShapeData()
    {
        if (!_sourceJade.Exists()) Log.Warning("[JadeShape] 未指定源 Jade，请在 Inspector 中拖拽赋值");
        else if (Rough is not { } rough) Log.Warning($"[JadeShape] 源 Jade '{_sourceJade.Name}' 上没有 JadeiteRough 组件，取消套形");
        else if (!CanFit(rough, out var reason)) Log.Warning($"[JadeShape] 套形校验未通过：{reason}，取消套形");
        else
        {
            _layerData = ExtractLayerData();
            Log.Info($"[JadeShape] 套形完成 — 从 '{_sourceJade.Name}' 共捕获 {_layerData.Length} 层数据，已缓存");
        }
    }

    /// <summary>Every layer of the stone, as seen from this outline, whether it fits or not.</summary>
    public JadeLayerData[] ExtractLayerData()
    {
        if (Rough is not { } rough)
        {
            // Rough is null both without a stone and for a stone without the component, so the
            // stone is tested again to pick the message.
            Log.Warning(_sourceJade.Exists() ? $"[JadeShape] 源 Jade '{_sourceJade.Name}' 上没有 JadeiteRough 组件" : "[JadeShape] 未指定源 Jade");
            return [];
        }

        var roots = new Transform?[GroupTypes.Length];
        rough.GetGroupRoots(out roots[0], out roots[1], out roots[2]);
        List<JadeLayerData> layers = [];
        for (var group = 0; group < roots.Length; group++)
        {
            // A group with neither a configured root nor a child of the default name simply adds
            // no layers.
            foreach (var child in ResolveRoot(roots[group], GroupDefaultNames[group], rough.Transform)?.Children ?? [])
            {
                if (ExtractFromChild(child, GroupTypes[group], Transform) is { } layer) layers.Add(layer);
            }
        }
        Log.Info($"[JadeShape] 套现数据提取完成 — 从 '{rough.Name}' 共提取 {layers.Count} 层");
        return [.. layers];
    }

    private static Transform? ResolveRoot(Transform? configured, string defaultName, Transform parent) =>
        configured ?? parent.Find(defaultName);

    private static JadeLayerData? ExtractFromChild(Transform child, JadeLayoutType groupType, Transform shapeTransform)
    {
        if (child.SceneObject.Get<JadeLayout>() is not { } layout) return null;
        // One average stands for both axes, because a disc has a single radius and must stay
        // round.
        var scale = MathF.Max(MathfEx.AvgScale2D(shapeTransform.WorldScale), MinCaptureScale);
        var layer = new JadeLayerData
        {
            layoutType = groupType,
            zhongShui = groupType == JadeLayoutType.SeedWater ? layout.ZhongShui : default,
            crackSize = groupType == JadeLayoutType.Crack ? layout.CrackSizeValue : default,
            valuePoints = ExtractValuePoints(layout, child, shapeTransform, scale),
            spriteName = child.SceneObject.Name,
            localPosition = shapeTransform.InverseTransformPoint(child.Position),
            localRotationZ = Scalar.WrapDegrees(child.Rotation - shapeTransform.Rotation),
            localScale = scale,
        };
        // Runs after the initializer because it may replace the object's name in spriteName with
        // that of the sprite.
        if (child.SceneObject.Get<SpriteRenderer>() is { } renderer) CopyLook(renderer, layer);
        return layer;
    }

    private static void CopyLook(SpriteRenderer renderer, JadeLayerData layer)
    {
        var material = ConfigManager.StripInstanceSuffix(renderer.SharedMaterial.Name);
        if (renderer.Sprite.Exists()) layer.spriteName = renderer.Sprite.Name;
        layer.materialName = ConfigManager.IsBuiltInDefaultMaterial(material) ? "" : material;
        layer.tint = renderer.Color;
        layer.sortingLayerName = renderer.SortingLayerName;
        layer.sortingOrder = renderer.SortingOrder;
    }

    private static ValuePointSnapshot[] ExtractValuePoints(
        JadeLayout layout, Transform child, Transform shapeTransform, float shapeAvgScale)
    {
        // Centres go from the layer's space to the world and then into the outline's space. Radii
        // take the same route by scale: 0.5 on a layer of scale 2 is 1 in the world, and 2 in an
        // outline of scale 0.5.
        var (toWorld, toShape) = (child.LocalToWorld, shapeTransform.WorldToLocal);
        var layerScale = MathfEx.AvgScale2D(child.WorldScale);
        return Array.ConvertAll(layout.ValuePoints, point => new ValuePointSnapshot
        {
            localPosition = Vector2.Transform(Vector2.Transform(point.localPosition, toWorld), toShape),
            localRadius = layerScale * point.radius / shapeAvgScale,
        });
    }
}
