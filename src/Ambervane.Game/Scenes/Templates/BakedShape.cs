using System.Text.Json;

namespace Ambervane.Game.Scenes;

/// <summary>Points and sizes that the bake tool traced from a picture and wrote to content/Data.</summary>
internal readonly struct BakedShape(JsonElement json)
{
    public float Radius => json.GetProperty("radius").GetSingle();

    /// <summary>The radius of a round shape's hole; 0 where it has none.</summary>
    public float Hole => json.TryGetProperty("hole", out var hole) ? hole.GetSingle() : 0;

    public static BakedShape Load(string file, string name) => new(Resources.Shared($"Data/{file}.json", Parse).RootElement.GetProperty(name));

    public bool Has(string member) => json.TryGetProperty(member, out _);

    public Vector2[] Points(string member) =>
        [.. json.GetProperty(member).EnumerateArray().Select(point => new Vector2(point[0].GetSingle(), point[1].GetSingle()))];

    private static JsonDocument Parse(string path) =>
        JsonDocument.Parse(Resources.LoadText(path) ?? throw new FileNotFoundException($"{path} is missing."));
}
