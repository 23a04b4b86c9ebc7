using System.ComponentModel;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ambervane.Game.Platform;

[DisplayName("Quorvel/Platform Config")]
public sealed partial class PlatformConfig
{
    [Category("TapTap（Android）")]
    public TapTapConfig? tapTap;

    /// <summary>For packaging, like the id below; the running game reads neither.</summary>
    [Category("Android")]
    public string androidDisplayName = "Ambervane";

    [Category("Steam（Win64 Standalone）")]
    public uint steamAppId;

    private static PlatformConfig? _cached;

    static PlatformConfig() => ProcessState.OnReset(() => _cached = null);

    /// <summary>Null when there is no such resource; it is then looked for again next time.</summary>
    public static PlatformConfig? Load() =>
        _cached ??= JsonSerializer.Deserialize(Resources.LoadText("PlatformConfig.json") ?? "null", Json.Default.PlatformConfig);

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(PlatformConfig))]
    private sealed partial class Json : JsonSerializerContext;
}
