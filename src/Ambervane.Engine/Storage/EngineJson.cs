using System.Text.Json.Serialization;

namespace Ambervane.Engine.Storage;

/// <summary>One line of a picture folder's sprites.json.</summary>
internal sealed record SpriteEntry(string File, float PixelsPerUnit, int Border = 0, bool Readable = false);

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectRequiredConstructorParameters = true,
    WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(Dictionary<string, SpriteEntry>))]
internal sealed partial class EngineJson : JsonSerializerContext;
