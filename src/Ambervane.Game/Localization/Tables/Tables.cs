using System.Text.Json;

namespace cfg;

/// <summary>Every configuration table, loaded whole or not at all.</summary>
public sealed class Tables
{
    /// <param name="loader">From a file's name to the root of its JSON.</param>
    public Tables(Func<string, JsonElement> loader)
    {
        TbLocalization = new(loader("TbLocalization.bytes"));
        ResolveRef();
    }

    public TbLocalization TbLocalization { get; }

    public void ResolveRef() => TbLocalization.ResolveRef(this);
}
