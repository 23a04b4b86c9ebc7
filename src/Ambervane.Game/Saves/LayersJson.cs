using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ambervane.Game.Saves;

/// <summary>
/// A piece's layers are nearly all of a large save, and nothing changes them once the piece is cut. So each piece's are
/// written out once, indented for the place they take in the file, and copied into every later save as they stand.
/// </summary>
internal sealed class LayersJson(JsonSerializerOptions plain) : JsonConverter<JadeLayerData[]>
{
    /// <summary>Where a piece's layers sit in a game file: in a piece, in a list, in the game.</summary>
    private const int PieceDepth = 3;

    private readonly ConditionalWeakTable<JadeLayerData[], Written> _written = [];

    public override JadeLayerData[]? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<JadeLayerData[]>(ref reader, plain);

    public override void Write(Utf8JsonWriter writer, JadeLayerData[] layers, JsonSerializerOptions options)
    {
        if (layers.Length == 0)
        {
            JsonSerializer.Serialize(writer, layers, plain);
            return;
        }

        var depth = writer.CurrentDepth;
        if (!_written.TryGetValue(layers, out var written) || written.Depth != depth) _written.AddOrUpdate(layers, written = new(depth, Indent(layers, depth)));
        writer.WriteRawValue(written.Json, skipInputValidation: true);
    }

    /// <summary>For a piece that is new or was loaded: writes its layers on another core, well before the day ends.</summary>
    public void Prepare(JadeLayerData[]? layers)
    {
        if (layers is not { Length: > 0 } || _written.TryGetValue(layers, out _)) return;
        Task.Run(() => _written.TryAdd(layers, new(PieceDepth, Indent(layers, PieceDepth))));
    }

    /// <summary>Written on their own, then each line moved in as far as the writer has gone. JSON's texts hold no line breaks.</summary>
    private byte[] Indent(JadeLayerData[] layers, int depth)
    {
        var alone = JsonSerializer.SerializeToUtf8Bytes(layers, plain);
        var margin = depth * plain.IndentSize;
        var lines = alone.AsSpan().Count((byte)'\n');
        var indented = new byte[alone.Length + lines * margin];
        ReadOnlySpan<byte> rest = alone;
        Span<byte> output = indented;
        for (var end = rest.IndexOf((byte)'\n'); end >= 0; end = rest.IndexOf((byte)'\n'))
        {
            rest[..++end].CopyTo(output);
            output.Slice(end, margin).Fill((byte)plain.IndentCharacter);
            rest = rest[end..];
            output = output[(end + margin)..];
        }

        rest.CopyTo(output);
        return indented;
    }

    private sealed record Written(int Depth, byte[] Json);
}
