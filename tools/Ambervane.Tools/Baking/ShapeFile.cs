using System.Globalization;

namespace Ambervane.Tools.Baking;

/// <summary>Writes the measurements of baked shapes to a file under content/Data, one shape to a line.</summary>
internal sealed class ShapeFile(string file) : IDisposable
{
    private readonly List<string> _lines = [];

    public static string Number(string name, float value) => $"\"{name}\": {Format(value)}";

    /// <summary>Takes points as painters have them, with y down, and writes them with y up.</summary>
    public static string Points(string name, IEnumerable<Vector2> points) =>
        $"\"{name}\": [{string.Join(",", points.Select(point => $"[{Format(point.X)},{Format(-point.Y)}]"))}]";

    public void Add(string shape, params string[] members) => _lines.Add($"  \"{shape}\": {{ {string.Join(", ", members)} }}");

    public void Dispose()
    {
        var folder = Directory.CreateDirectory(Repository.Content("Data"));
        File.WriteAllText(Path.Combine(folder.FullName, file), $"{{\n{string.Join(",\n", _lines)}\n}}\n");
    }

    // Adding zero turns a negative zero into a plain one.
    private static string Format(float value) => (MathF.Round(value, 3) + 0).ToString(CultureInfo.InvariantCulture);
}
