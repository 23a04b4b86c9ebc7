using System.Runtime.Serialization;
using System.Text.Json;

namespace cfg;

/// <summary>A row of a table. A member that is missing or of the wrong kind is a <see cref="SerializationException"/>.</summary>
public abstract class TableRecord
{
    public abstract int GetTypeId();

    private protected static string Text(JsonElement row, string name) => Member(row, name, JsonValueKind.String).GetString()!;

    private protected static int Integer(JsonElement row, string name) =>
        Member(row, name, JsonValueKind.Number).TryGetInt32(out var value) ? value : throw new SerializationException();

    private static JsonElement Member(JsonElement row, string name, JsonValueKind kind) =>
        row.ValueKind == JsonValueKind.Object && row.TryGetProperty(name, out var member) && member.ValueKind == kind
            ? member
            : throw new SerializationException();
}
