using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Ambervane.Game.Saves;

/// <summary>The records as JSON. A null is never written and never read: it stands for an empty text, list or record.</summary>
internal static partial class SaveJson
{
    /// <summary>The options without the piece layers' shortcut, which writes with these.</summary>
    internal static readonly JsonSerializerOptions Plain = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters =
        {
            new WholeNumberJson(), new FiniteFloatJson(), new VectorJson(), new ColorJson(), new BytesJson(), new ValuePointJson(),
        },
        TypeInfoResolver = Records.Default.WithAddedModifier(ReplaceNulls),
    };

    private static readonly LayersJson Layers = new(Plain);
    private static readonly JsonSerializerOptions Options = new(Plain) { Converters = { Layers } };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    public static void Write<T>(T record, Stream target) => JsonSerializer.Serialize(target, record, Options);

    /// <summary>Gets a piece's part of the next save ready on another core.</summary>
    public static void Prepare(JadeLayerData[]? layers) => Layers.Prepare(layers);

    /// <summary>Null for a text that holds no record.</summary>
    /// <exception cref="JsonException">The text is not JSON, or a value is of the wrong kind.</exception>
    public static T? Read<T>(string text) where T : class =>
        string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize<T>(text, Options);

    private static void ReplaceNulls(JsonTypeInfo record)
    {
        foreach (var member in record.Properties)
        {
            if (member is not { PropertyType: { IsValueType: false } type, Get: { } get, Set: { } set }) continue;
            member.Get = owner => get(owner) ?? Empty(type);
            member.Set = (owner, value) => set(owner, WithoutNullEntries(value ?? Empty(type)));
        }
    }

    private static object Empty(Type type) =>
        type == typeof(string) ? "" : type.IsArray ? Array.CreateInstanceFromArrayType(type, 0) : Activator.CreateInstance(type)!;

    private static object WithoutNullEntries(object value)
    {
        if (value is JadeLayerData?[] layers) return layers.OfType<JadeLayerData>().ToArray();
        while (value is IList { IsFixedSize: false } list && list.Contains(null)) list.Remove(null);
        return value;
    }

    [JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(GameData))]
    [JsonSerializable(typeof(SettingsData))]
    private sealed partial class Records : JsonSerializerContext;
}
