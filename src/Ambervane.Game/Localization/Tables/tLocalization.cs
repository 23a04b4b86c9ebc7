/*
 * Turns one JSON object into a row whose texts are read from the node during construction and
 * cannot be reassigned. TbLocalization passes the static factory to Select to make a row from each
 * array element.
 */
using System.Text.Json;

namespace cfg;

/// <summary>One text in the three languages.</summary>
public sealed class tLocalization(JsonElement node) : TableRecord
{
    public const int __ID__ = -322695891;

    public readonly string Key = Text(node, "key");
    public readonly string Zh = Text(node, "zh");
    public readonly string ZhTW = Text(node, "zh_TW");
    public readonly string En = Text(node, "en");

    public static tLocalization DeserializetLocalization(JsonElement node) => new(node);

    public override int GetTypeId() => __ID__;

    /// <summary>A text refers to no other table.</summary>
    public void ResolveRef(Tables tables) { }

    public override string ToString() => $"{{ key:{Key},zh:{Zh},zhTW:{ZhTW},en:{En},}}";
}
