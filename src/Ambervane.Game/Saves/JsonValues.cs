/*
 * Sets how numbers, vectors, colours and byte arrays look in the save's JSON; SaveJson registers
 * the converters and the serializer picks one by a field's type. Odd numbers are bent to fit,
 * while a value of the wrong kind throws and fails the whole read. Vectors and colours share one
 * base class, which handles the object and its keys and leaves subclasses to map their value to a
 * Vector4. No converter here holds state that changes, so LayersJson can use them from another
 * core.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ambervane.Game.Saves;

/// <summary>A number too large for its field reads as the largest that fits.</summary>
internal sealed class WholeNumberJson : JsonConverter<int>
{
    /// <summary>
    /// Going through double accepts fractions and exponents: 2.9 reads as 2, 3e9 as 2147483647 and
    /// -3e9 as the smallest int.
    /// </summary>
    public override int Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        double.ConvertToInteger<int>(reader.GetDouble());

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}

/// <summary>JSON has no infinity and no NaN. They count as 0 both ways, so one stray value does not cost the player a save.</summary>
internal sealed class FiniteFloatJson : JsonConverter<float>
{
    public static float Finite(float value) => float.IsFinite(value) ? value : 0;

    /// <summary>
    /// The three names are matched as text because GetSingle throws on a string. A number beyond
    /// float's range, such as 1e39, becomes infinity and so reads as 0, not as the largest float.
    /// </summary>
    public override float Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String && reader.GetString() is "NaN" or "Infinity" or "-Infinity"
            ? 0
            : Finite(reader.GetSingle());

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(Finite(value));
}

/// <summary>A value written as an object of floats with one-letter keys. A key that is absent keeps its default.</summary>
internal abstract class FloatsJson<T>(T defaults, params string[] keys) : JsonConverter<T>
{
    /// <summary>
    /// Called directly, so that components follow the same rule for stray values as single floats.
    /// </summary>
    private readonly FiniteFloatJson _number = new();
    private readonly JsonEncodedText[] _encodedKeys = Array.ConvertAll(keys, key => JsonEncodedText.Encode(key));

    public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException();
        var values = Pack(defaults);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            // The key's place in the list is also its component's index, so a Vector4 limits a
            // type to four keys. A repeated key keeps its last value.
            var index = Array.IndexOf(keys, reader.GetString());
            reader.Read();
            // Skip passes over a nested object or array whole, so its inner keys are not taken for
            // this object's.
            if (index < 0) reader.Skip();
            else values[index] = _number.Read(ref reader, typeof(float), options);
        }

        return Unpack(values);
    }

    /// <summary>
    /// Compiled fully optimised at its first call instead of warming up through the JIT's tiers.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        var values = Pack(value);
        writer.WriteStartObject();
        for (var i = 0; i < keys.Length; i++) writer.WriteNumber(_encodedKeys[i], FiniteFloatJson.Finite(values[i]));
        writer.WriteEndObject();
    }

    protected abstract Vector4 Pack(T value);

    protected abstract T Unpack(Vector4 values);
}

internal sealed class VectorJson() : FloatsJson<Vector2>(Vector2.Zero, "x", "y")
{
    /// <summary>
    /// The two zeros are padding: with two keys, Write stops before them.
    /// </summary>
    protected override Vector4 Pack(Vector2 value) => new(value, 0, 0);

    protected override Vector2 Unpack(Vector4 values) => new(values.X, values.Y);
}

/// <summary>
/// Starting from white, {"r":0.5} reads as (0.5, 1, 1, 1).
/// </summary>
internal sealed class ColorJson() : FloatsJson<Color>(Color.White, "r", "g", "b", "a")
{
    protected override Vector4 Pack(Color value) => new(value.R, value.G, value.B, value.A);

    protected override Color Unpack(Vector4 values) => new(values.X, values.Y, values.Z, values.W);
}

/// <summary>One number for each byte, where the library would write Base64.</summary>
internal sealed class BytesJson : JsonConverter<byte[]>
{
    public override byte[] Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException();
        // GetByte throws outside 0 to 255, so [1, 256] fails instead of being cut to fit.
        List<byte> bytes = [];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) bytes.Add(reader.GetByte());
        return [.. bytes];
    }

    public override void Write(Utf8JsonWriter writer, byte[] value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var item in value) writer.WriteNumberValue(item);
        writer.WriteEndArray();
    }
}
