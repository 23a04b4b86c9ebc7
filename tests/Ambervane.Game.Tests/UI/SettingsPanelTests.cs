using Ambervane.Game.Localization;
using Ambervane.Game.Saves;
using Ambervane.Game.UI;

namespace Ambervane.Game.Tests.UI;

public sealed class SettingsPanelTests : CanvasFixture
{
    public SettingsPanelTests() => Stage.Host.Modes =
    [
        new(1920, 1080, new(60000, 1001)), new(1920, 1080, new(60, 1)), new(1920, 1080, new(120, 2)), new(1600, 900, new(60000, 1000)),
        new(1440, 900, new(60000, 1001)), new(1366, 768, new(0, 0)), new(1280, 720, new(60, 1)),
    ];

    private SettingsData OnDisk => SettingsFile.Peek(Stage.Host.DataFolder);

    [Theory]
    [InlineData(1280, 720, 3, 1280)]
    [InlineData(1440, 900, 0, 1920)]
    public void Opening_applies_the_stored_size_if_it_is_still_offered(int width, int height, int entry, int screenWidth)
    {
        Data.settingsData = new() { isFullscreen = false, windowWidth = width, windowHeight = height };

        var list = Open()._resolutionDropdown!;

        Assert.Equal(["全屏", "1920x1080", "1600x900", "1280x720"], list.Options);
        Assert.Equal((entry, screenWidth, entry == 0), (list.Value, Screen.Width, Stage.Host.IsFullScreen));
        Assert.Equal((entry == 0, width), (OnDisk.isFullscreen, OnDisk.windowWidth));
    }

    [Fact]
    public void A_stored_window_as_large_as_the_screen_still_leaves_full_screen()
    {
        Screen.SetResolution(1920, 1080, fullScreen: true);
        Data.settingsData = new() { isFullscreen = false, windowWidth = 1920, windowHeight = 1080 };

        Open();

        Assert.False(Stage.Host.IsFullScreen);
    }

    [Theory]
    [InlineData(1, 1920, false)]
    [InlineData(-1, 1280, false)]
    [InlineData(4, 1920, true)]
    public void A_choice_switches_the_display_and_wraps_round(int index, int width, bool fullScreen)
    {
        Open().SetResolution(index);

        Assert.Equal((width, fullScreen, fullScreen), (Screen.Width, Stage.Host.IsFullScreen, OnDisk.isFullscreen));
    }

    [Fact]
    public void A_new_window_size_takes_the_old_ones_place_and_full_screen_keeps_it()
    {
        Data.settingsData = new() { isFullscreen = false, windowWidth = 1280, windowHeight = 720 };
        var panel = Open();

        panel.SetResolution(2);
        Assert.Equal((false, 1600, 900), (OnDisk.isFullscreen, OnDisk.windowWidth, OnDisk.windowHeight));
        panel.SetResolution(0);
        Assert.Equal((true, 1600, 900), (OnDisk.isFullscreen, OnDisk.windowWidth, OnDisk.windowHeight));
    }

    [Fact]
    public void A_language_picked_from_the_list_is_written_and_renames_full_screen()
    {
        var panel = Open();
        panel.SetResolution(2);
        Stage.Step();

        Stage.Click(panel._languageDropdown!);
        Stage.Click(Scene.FindAll<Label>().Single(label => label.Text == "English").RectTransform.WorldRect.Center);

        Assert.Equal(Language.English, OnDisk.language);
        Assert.Equal(("Full screen", 2), (panel._resolutionDropdown!.Options[0], panel._resolutionDropdown.Value));
    }

    [Fact]
    public void Each_slider_starts_at_its_own_volume_and_writes_it()
    {
        Data.settingsData = new() { masterVolume = 0.9f, bgmVolume = 0.8f, sfxVolume = 0.7f };
        var panel = Open();
        Slider[] sliders = [panel._masterVolumeSlider!, panel._musicVolumeSlider!, panel._sfxVolumeSlider!];
        Assert.Equal([0.9f, 0.8f, 0.7f], sliders.Select(slider => slider.Value));

        for (var i = 0; i < sliders.Length; i++) Stage.Click(sliders[i].RectTransform.WorldRect.Center + new Vector2(25 * (i - 1), 0));

        Assert.Equal((0.25f, 0.5f, 0.75f), (OnDisk.masterVolume, OnDisk.bgmVolume, OnDisk.sfxVolume));
    }

    private SettingsPanel Open()
    {
        var panel = Place(Canvas, new SettingsPanel
        {
            _resolutionDropdown = Clickable(Canvas, new Dropdown(), -400),
            _languageDropdown = Clickable(Canvas, new Dropdown(), -200),
            _masterVolumeSlider = Clickable(Canvas, new Slider()),
            _musicVolumeSlider = Clickable(Canvas, new Slider(), 200),
            _sfxVolumeSlider = Clickable(Canvas, new Slider(), 400),
        });
        Stage.Step();
        return panel;
    }
}
