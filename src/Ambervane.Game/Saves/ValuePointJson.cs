/*
 * Converts a value point to and from a JSON object with a position and a radius, passing the
 * vector to VectorJson and the number to FiniteFloatJson. Reading takes the properties in either
 * order and skips unknown ones. Writing puts the position first, then the radius, using names
 * encoded once when the converter is made.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ambervane.Game.Saves;

/// <summary>Nearly all of a large save is value points, tens of thousands of them, which the library is slow to write.</summary>
internal sealed class ValuePointJson : JsonConverter<ValuePointSnapshot>
{
    private readonly JsonEncodedText _position = JsonEncodedText.Encode(nameof(ValuePointSnapshot.localPosition));
    private readonly JsonEncodedText _radius = JsonEncodedText.Encode(nameof(ValuePointSnapshot.localRadius));
    private readonly VectorJson _vector = new();
    private readonly FiniteFloatJson _number = new();

    public override ValuePointSnapshot Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException();
        ValuePointSnapshot point = default;
        // Stops at the first token that is not a property name, normally the closing brace, and
        // leaves the reader there as a converter must.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            // Both names are compared before the next read, which replaces the name with its
            // value.
            var (isPosition, isRadius) = (reader.ValueTextEquals(_position.Value), reader.ValueTextEquals(_radius.Value));
            reader.Read();
            if (isPosition) point.localPosition = _vector.Read(ref reader, typeof(Vector2), options);
            else if (isRadius) point.localRadius = _number.Read(ref reader, typeof(float), options);
            else reader.Skip();
        }

        // A property that was absent keeps its zero default; one that came twice keeps the later
        // value.
        return point;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Write(Utf8JsonWriter writer, ValuePointSnapshot value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(_position);
        _vector.Write(writer, value.localPosition, options);
        writer.WriteNumber(_radius, FiniteFloatJson.Finite(value.localRadius));
        writer.WriteEndObject();
    }
}
