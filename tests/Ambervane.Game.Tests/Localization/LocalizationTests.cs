/*
 * Checks how a localization key becomes the text shown on screen. The base fixture sets up the
 * stage, and then the constructor installs the small text table, so keys such as OFFER resolve
 * here. Tests look texts up through LocalizationManager.Instance directly, through a
 * LocalizedWord, or through components on scene objects, and switch language with SetLanguage.
 */
using Ambervane.Game.Localization;
using Ambervane.Game.Saves;
using Ambervane.Game.Tests.Saves;
using Ambervane.Game.Tuning;

namespace Ambervane.Game.Tests.Localization;

public sealed class LocalizationTests : SaveFolderFixture
{
    public LocalizationTests() => TextTable.Install();

    /// <summary>
    /// Number 1 returns the empty zh_TW text as it stands, with no fallback to another language or
    /// to the key, while the undefined 99 gives the same text as 0.
    /// </summary>
    [Theory]
    [InlineData(0, "出价{0}")]
    [InlineData(1, "")]
    [InlineData(2, "I offer {0}")]
    [InlineData(99, "出价{0}")]
    public void The_stored_language_chooses_the_text(int language, string text)
    {
        Put(Saves.SettingsDataPath, $$"""{"language":{{language}}}""");

        Assert.Equal(text, LocalizationManager.Instance.GetText("OFFER"));
    }

    [Fact]
    public void A_missing_key_or_table_shows_the_key()
    {
        Assert.Equal("[NOPE]", LocalizationManager.Instance.GetText("NOPE"));
        Assert.True(Stage.Logged("本地化键不存在: NOPE"));

        // The key exists this time, so the brackets now come from the missing table; the two cases
        // differ in the log line.
        ConfigManager.Instance.tables = null;
        Assert.Equal("[OFFER]", LocalizationManager.Instance.GetText("OFFER"));
        Assert.True(Stage.Logged("配置表尚未加载，无法获取本地化文本: OFFER"));
    }

    [Fact]
    public void A_word_filled_into_a_text_is_looked_up_each_time_and_is_its_key_once_the_game_quits()
    {
        var word = new LocalizedWord("UI_FULLSCREEN");
        var before = $"{word}";
        LocalizationManager.Instance.SetLanguage(Language.English);
        var after = $"{word}";
        // The third lookup happens inside the assertion, after the shutdown, so this order must
        // stay.
        App.Shutdown();

        Assert.Equal(("全屏", "Full screen", "UI_FULLSCREEN"), (before, after, $"{word}"));
    }

    [Fact]
    public void Labels_and_objects_follow_a_change_at_once()
    {
        var (holder, chinese, english) = (RectTransform.Create("Label", null).SceneObject, new SceneObject("zh"), new SceneObject("en"));
        var label = holder.Add<Label>();
        holder.Add(new LocalizationText { localizationKey = "UI_FULLSCREEN", tmpText = label });
        // The entry without an object must be tolerated, both at the start and when the language
        // changes.
        holder.Add(new LocalizationObject
        {
            _languageObjects = [new(Language.English, english), new(Language.English, null), new(Language.SimplifiedChinese, chinese)],
        });
        Stage.Step();
        Assert.Equal(("全屏", true, false), (label.Text, chinese.ActiveSelf, english.ActiveSelf));

        // Choosing the language already in force must not be logged as a switch.
        LocalizationManager.Instance.SetLanguage(Language.SimplifiedChinese);
        Assert.False(Stage.Logged("语言已切换为"));

        // No step follows, so label and objects have to change within the call itself.
        LocalizationManager.Instance.SetLanguage(Language.English);
        Assert.Equal(("Full screen", false, true), (label.Text, chinese.ActiveSelf, english.ActiveSelf));
        Assert.Equal(Language.English, DataManager.Instance.settingsData.language);
    }
}
