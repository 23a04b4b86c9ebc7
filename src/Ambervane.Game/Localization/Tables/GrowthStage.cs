/*
 * Holds one growth stage read from a JSON row. The field initializers use the readers of
 * TableRecord, so a missing or mistyped member throws during construction and no half-filled stage
 * exists.
 */
using System.Text.Json;

namespace cfg;

public sealed class GrowthStage(JsonElement node) : TableRecord
{
    public const int __ID__ = 1443667287;

    public readonly string StageSprite = Text(node, "stageSprite");
    public readonly int RequiredGrowthValue = Integer(node, "requiredGrowthValue");

    public override int GetTypeId() => __ID__;

    /// <summary>A stage refers to no other table.</summary>
    public void ResolveRef(Tables tables) { }

    public override string ToString() =>
        FormattableString.Invariant($"{{ stageSprite:{StageSprite},requiredGrowthValue:{RequiredGrowthValue},}}");
}
