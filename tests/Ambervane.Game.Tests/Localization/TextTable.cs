/*
 * Builds localization tables from JSON text, so tests can choose the rows themselves.
 */
using System.Text.Json;
using Ambervane.Game.Tuning;

namespace Ambervane.Game.Tests.Localization;

/// <summary>A few texts in place of the shipped ones.</summary>
internal static class TextTable
{
    /// <summary>
    /// The loader ignores the name it is asked for and answers with the same JSON.
    /// </summary>
    public static cfg.Tables Parse(string json) => new(_ => JsonElement.Parse(json));

    /// <summary>
    /// Replaces the tables of the current ConfigManager, so call it once the fixture has added one.
    /// </summary>
    public static void Install() => ConfigManager.Instance.tables = Parse("""
        [{"key":"OFFER","zh":"出价{0}","zh_TW":"","en":"I offer {0}"},
         {"key":"PAIR","zh":"{0}和{1}","zh_TW":"{0}和{1}","en":"{0} and {1}"},
         {"key":"UI_FULLSCREEN","zh":"全屏","zh_TW":"全螢幕","en":"Full screen"}]
        """);
}
