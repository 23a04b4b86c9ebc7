using System.ComponentModel.DataAnnotations;
using System.Reflection;
using System.Text.Json;

namespace Ambervane.Game.Tuning;

/// <summary>
/// Lays a designer's numbers from content/Tuning over an object's built-in defaults, by field name.
/// Each mistake is logged and leaves its field as it was, so one run shows them all.
/// </summary>
internal sealed class TuningFile(string path, Func<string, object>? findAsset)
{
    private const BindingFlags AnyField = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <param name="findAsset">Turns a name in the file into the asset, for fields that hold one.</param>
    public static T Apply<T>(T target, string name, Func<string, object>? findAsset = null) where T : class
    {
        var path = $"Tuning/{name}.json";
        if (Resources.Shared(path, Parse) is { } document) new TuningFile(path, findAsset).Fill(target, document.RootElement);
        return target;
    }

    private static JsonDocument? Parse(string path)
    {
        try
        {
            var document = JsonDocument.Parse(Resources.LoadText(path) ?? throw new JsonException("the file is missing"));
            return document.RootElement.ValueKind == JsonValueKind.Object ? document : throw new JsonException("it is not an object");
        }
        catch (JsonException exception)
        {
            Log.Error($"{path}: {exception.Message}");
            return null;
        }
    }

    private object Fill(object target, JsonElement values)
    {
        foreach (var member in values.EnumerateObject())
        {
            try
            {
                var field = target.GetType().GetField(member.Name, AnyField)
                    ?? throw new FormatException($"{target.GetType().Name} has no such field");
                var value = Read(member.Value, field.FieldType, field.GetValue(target));
                if (field.GetCustomAttribute<RangeAttribute>() is { } range) CheckRange(member.Value, range);
                field.SetValue(target, value);
            }
            catch (Exception exception)
                when (exception is FormatException or InvalidOperationException or ArgumentException or KeyNotFoundException)
            {
                Log.Error($"{path}: {member.Name}: {exception.Message}");
            }
        }
        return target;
    }

    /// <summary>A list's range holds for each of its numbers.</summary>
    private static void CheckRange(JsonElement json, RangeAttribute range)
    {
        if (json.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in json.EnumerateArray()) CheckRange(item, range);
        }
        // The number as it was written: rounded to a float, one that is exactly on a limit may fall outside it.
        else if (!range.IsValid(json.GetDouble()))
        {
            throw new FormatException($"{json} is not between {range.Minimum} and {range.Maximum}");
        }
    }

    private object? Read(JsonElement json, Type type, object? current)
    {
        if (type == typeof(float)) return json.GetSingle();
        if (type == typeof(int)) return json.GetInt32();
        if (type == typeof(bool)) return json.GetBoolean();
        if (type == typeof(string)) return json.GetString();
        if (type.IsEnum) return Enum.Parse(type, json.GetString() ?? "");
        if (type == typeof(Vector2)) return new Vector2((float[])ReadArray(json, typeof(float)));
        if (type.IsArray) return ReadArray(json, type.GetElementType()!);
        if (json.ValueKind == JsonValueKind.String && findAsset != null) return findAsset(json.GetString()!);
        if (type.IsInterface) throw new FormatException($"{json} is not the name of an asset");
        return Fill(current ?? Activator.CreateInstance(type)!, json);
    }

    private Array ReadArray(JsonElement json, Type elementType)
    {
        var array = Array.CreateInstance(elementType, json.GetArrayLength());
        for (var i = 0; i < array.Length; i++) array.SetValue(Read(json[i], elementType, null), i);
        return array;
    }
}
