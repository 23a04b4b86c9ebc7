/*
 * Builds the text table from a JSON array and holds the same row objects twice: in a list for file
 * order and in a dictionary for lookup by key. Both are filled in one pass of the constructor,
 * which throws if the node is not an array.
 */
using System.Runtime.Serialization;
using System.Text.Json;

namespace cfg;

/// <summary>The game's texts by key. Keys are unique and compared exactly.</summary>
public sealed class TbLocalization
{
    private readonly Dictionary<string, tLocalization> _dataMap;
    private readonly List<tLocalization> _dataList;

    public TbLocalization(JsonElement node)
    {
        if (node.ValueKind != JsonValueKind.Array) throw new SerializationException();
        _dataMap = new(node.GetArrayLength());
        _dataList = new(node.GetArrayLength());
        foreach (var row in node.EnumerateArray().Select(tLocalization.DeserializetLocalization))
        {
            _dataList.Add(row);
            // Add throws on a repeated key, so a duplicate stops the load instead of replacing the
            // earlier row.
            _dataMap.Add(row.Key, row);
        }
    }

    public IReadOnlyDictionary<string, tLocalization> DataMap => _dataMap;

    /// <summary>In the file's order.</summary>
    public IReadOnlyList<tLocalization> DataList => _dataList;

    public tLocalization this[string key] => Get(key);

    public tLocalization Get(string key) => _dataMap[key];

    /// <summary>
    /// Null for an unknown key, where Get and the indexer throw KeyNotFoundException.
    /// </summary>
    public tLocalization? GetOrDefault(string key) => _dataMap.GetValueOrDefault(key);

    public void ResolveRef(Tables tables)
    {
        foreach (var row in _dataList) row.ResolveRef(tables);
    }
}
