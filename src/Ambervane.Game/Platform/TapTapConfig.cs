/*
 * Holds the store settings that PlatformConfig reads from JSON. TapTapComplianceService checks
 * IsValid, then takes the decoded id and token from the getters.
 */
using System.ComponentModel;
using System.Text.Json.Serialization;

namespace Ambervane.Game.Platform;

[DisplayName("Quorvel/TapTap Config")]
public sealed class TapTapConfig
{
    /// <summary>Plain, or encoded by <see cref="TapTapConfigSecretCodec"/>.</summary>
    public string? clientIdEnc, clientTokenEnc;

    [Category("SDK"), Description("0=竖屏，1=横屏")]
    public int screenOrientation = 1;

    [Description("防沉迷 UI 是否显示切换账号")]
    public bool showSwitchAccount = true;

    [Description("是否需要用户授权年龄段；false 为静默授权")]
    public bool useAgeRange;

    [Description("开发阶段可开启，正式包请关闭")]
    public bool enableLog = true;

    /// <summary>
    /// Tests the decoded values, so a malformed encoded one, which decodes to empty, counts as
    /// missing.
    /// </summary>
    [JsonIgnore]
    public bool IsValid => !string.IsNullOrWhiteSpace(GetClientId()) && !string.IsNullOrWhiteSpace(GetClientToken());

    /// <summary>
    /// Accepts the id under the JSON name clientId. A non-null clientIdEnc wins in either order: it
    /// overwrites this value or is already there.
    /// </summary>
    [JsonInclude, JsonPropertyName("clientId")]
    internal string? FormerClientId { set => clientIdEnc ??= value; }

    [JsonInclude, JsonPropertyName("clientToken")]
    internal string? FormerClientToken { set => clientTokenEnc ??= value; }

    public string GetClientId() => TapTapConfigSecretCodec.Decode(clientIdEnc);

    public string GetClientToken() => TapTapConfigSecretCodec.Decode(clientTokenEnc);
}
