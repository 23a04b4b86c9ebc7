using System.Text;
using System.Text.Json.Nodes;

namespace Ambervane.Game.Tests.Hostile;

/// <summary>What disks, editors and cheats do to a file.</summary>
internal sealed class Damage(Dice dice)
{
    private static readonly string[] WrongKinds = ["null", "true", "\"?\"", "[]", "{}", "[null]", "1e999", "7"];
    private static readonly string[] Numbers =
        ["0", "-1", "3", "15", "-19", "900", "1e-30", "999999", "1e7", "3e38", "-3e38", "2147483647", "-2147483648", "\"NaN\""];
    private static readonly string[] Texts =
        ["\"\"", "\"{0}{9}{\"", "\"../../x\"", "\"Rooms/shop\"", "\"\\u0000\\n\\ud83d\\ude00\"", $"\"{new string('玉', 5000)}\""];

    /// <summary>What was done, for a failure's message.</summary>
    public List<string> Done { get; } = [];

    public static string SetAll(string json, string field, string value)
    {
        var root = JsonNode.Parse(json)!;
        var records = Places(root).OfType<JsonObject>();
        foreach (var record in records.Where(record => record.ContainsKey(field))) record[field] = JsonNode.Parse(value);
        return root.ToJsonString();
    }

    /// <summary>Cuts the bytes short, flips some or blanks a stretch.</summary>
    public byte[] Break(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var (at, how) = (dice.OneIn(4) ? dice.Next(16) : dice.Next(bytes.Length), dice.Pick(["cut", "flipped", "blanked"]));
        Done.Add($"{how} at {at}");
        if (how == "cut") return bytes[..at];
        if (how == "blanked") bytes.AsSpan(at, Math.Min(512, bytes.Length - at)).Clear();
        else bytes[at] ^= (byte)(1 << dice.Next(8));
        return bytes;
    }

    /// <summary>Leaves well-formed JSON, with one value of the wrong kind or several of the right kind that are wild.</summary>
    public string Spoil(string json)
    {
        var root = JsonNode.Parse(json)!;
        var values = Places(root).OfType<JsonValue>().OrderBy(_ => dice.Next());
        if (dice.OneIn(6)) Replace(dice.Pick(Places(root)), dice.Pick(WrongKinds));
        else foreach (var value in values.Take(dice.Next(1, 8))) Replace(value, WildFor(value));
        return root.ToJsonString();
    }

    /// <summary>Every value of the tree, with the first entry standing for each list.</summary>
    private static List<JsonNode> Places(JsonNode node)
    {
        var children = (node as JsonObject)?.Select(member => member.Value) ?? (node as JsonArray)?.Take(1) ?? [];
        return [.. children.SelectMany(child => Places(child!).Prepend(child!))];
    }

    private string WildFor(JsonValue value) =>
        value.TryGetValue(out bool flag) ? flag ? "false" : "true" : dice.Pick(value.TryGetValue(out string? _) ? Texts : Numbers);

    private void Replace(JsonNode node, string json)
    {
        Done.Add($"{node.GetPath()} = {json[..Math.Min(json.Length, 20)]}");
        node.ReplaceWith(JsonNode.Parse(json));
    }
}
