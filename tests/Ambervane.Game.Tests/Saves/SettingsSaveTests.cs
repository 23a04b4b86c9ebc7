/*
 * Checks how the player's settings reach the disk and come back. The tests change
 * Data.settingsData, save it and compare what the running game holds with two readers of the
 * stored file, Saves.LoadSettings and SettingsFile.Peek. App.Shutdown is a second occasion for
 * writing, after a save that failed.
 */
using Ambervane.Game.Saves;

namespace Ambervane.Game.Tests.Saves;

public sealed class SettingsSaveTests : SaveFolderFixture
{
    [Fact]
    public void Settings_changed_before_the_first_game_are_there_at_the_next_start()
    {
        Data.settingsData = new() { bgmVolume = 0.25f, isFullscreen = false, windowWidth = 1280, windowHeight = 720 };
        var chosen = Data.settingsData;
        Data.SaveSettings();

        App.Shutdown();
        Assert.Equivalent(chosen, SettingsFile.Peek(Stage.Host.DataFolder));
        Stage.Restart();
        Assert.Equivalent(chosen, Data.settingsData);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_settings_and_quitting_tries_again()
    {
        Stage.AllowErrors("保存设置失败: ");
        Data.SaveSettings();
        // A directory at the side file's path makes the next save fail, so the file must still
        // hold the 0.5 written by the save above.
        var obstacle = Directory.CreateDirectory(SideFile.Of(Saves.SettingsDataPath));

        Data.settingsData.bgmVolume = 0.25f;
        Data.SaveSettings();
        Assert.Equal(0.5f, Saves.LoadSettings().bgmVolume);

        // With the path free again, shutting down has to write the 0.25 that so far lives only in
        // memory.
        obstacle.Delete();
        App.Shutdown();
        Assert.Equal(0.25f, SettingsFile.Peek(Stage.Host.DataFolder).bgmVolume);
    }

    /// <summary>
    /// Text that is empty, null, of the wrong shape, cut short or out of range gives the complete
    /// defaults from both readers; readable parts, such as the 0.1 before the break, are not kept.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{"bgmVolume":0.1,"isFull""")]
    [InlineData("""{"masterVolume":40,"sfxVolume":1e30}""")]
    [InlineData("""{"isFullscreen":false}""")]
    [InlineData("""{"isFullscreen":false,"windowWidth":1280,"windowHeight":-720}""")]
    [InlineData("""{"isFullscreen":false,"windowWidth":8,"windowHeight":8}""")]
    [InlineData("""{"isFullscreen":false,"windowWidth":1e99,"windowHeight":720}""")]
    public void Unusable_settings_come_back_as_the_defaults(string text)
    {
        Stage.AllowErrors("加载设置失败: ");
        Put(Saves.SettingsDataPath, text);

        Assert.Equivalent(new SettingsData(), Saves.LoadSettings());
        Assert.Equivalent(new SettingsData(), SettingsFile.Peek(Stage.Host.DataFolder));
    }
}
