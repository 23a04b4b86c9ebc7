/*
 * Checks that the settings panel shows the current display, language and volumes, applies changes
 * and writes them to disk. A test sets the stored settings or the screen first and then calls
 * Open(), which builds the panel with its controls and steps the stage once. Opening itself
 * already writes settings, so the state must be arranged before it. Results are read from the
 * screen and through OnDisk, which looks at the saved file and not at the settings in memory.
 */
using Ambervane.Game.Localization;
using Ambervane.Game.Saves;
using Ambervane.Game.UI;

namespace Ambervane.Game.Tests.UI;

public sealed class SettingsPanelTests : CanvasFixture
{
    /// <summary>
    /// Only sizes with a rate of exactly 60 reach the list, each size once: 60/1 and 120/2 both
    /// give 1920x1080, and 60000/1000 gives 1600x900. 1440x900 at 60000/1001, about 59.94, and
    /// 1366x768 at 0/0 are left out.
    /// </summary>
    public SettingsPanelTests() => Stage.Host.Modes =
    [
        new(1920, 1080, new(60000, 1001)), new(1920, 1080, new(60, 1)), new(1920, 1080, new(120, 2)), new(1600, 900, new(60000, 1000)),
        new(1440, 900, new(60000, 1001)), new(1366, 768, new(0, 0)), new(1280, 720, new(60, 1)),
    ];

    private SettingsData OnDisk => SettingsFile.Peek(Stage.Host.DataFolder);

    /// <summary>The player chose 1280 by 720 once, and may have dragged the window's edge since.</summary>
    [Theory]
    [InlineData(1280, 720, 3)]
    [InlineData(1600, 900, 2)]
    [InlineData(1900, 380, 4)]
    [InlineData(1440, 900, 4)]
    public void Opening_keeps_the_window_as_it_is_and_stores_its_size(int width, int height, int entry)
    {
        Data.settingsData = new() { isFullscreen = false, windowWidth = 1280, windowHeight = 720 };
        Screen.SetResolution(width, height, fullScreen: false);

        var list = Open()._resolutionDropdown!;

        List<string> offered = ["全屏", "1920x1080", "1600x900", "1280x720"];
        // Entry 0 is full screen and 1 to 3 are the offered sizes. A window of another size is
        // appended as entry 4, which includes 1440x900, a mode that was left out.
        Assert.Equal(entry > 3 ? [.. offered, $"{width}x{height}"] : offered, list.Options);
        Assert.Equal((entry, width, height, false), (list.Value, Screen.Width, Screen.Height, Stage.Host.IsFullScreen));
        Assert.Equal((false, width, height), (OnDisk.isFullscreen, OnDisk.windowWidth, OnDisk.windowHeight));
    }

    [Fact]
    public void A_full_screen_stays_full_even_where_a_window_as_large_was_stored()
    {
        Screen.SetResolution(1920, 1080, fullScreen: true);
        // The stored window matches the screen's size exactly, so only the real full-screen state
        // can lead to entry 0 instead of entry 1.
        Data.settingsData = new() { isFullscreen = false, windowWidth = 1920, windowHeight = 1080 };

        Assert.Equal(0, Open()._resolutionDropdown!.Value);

        Assert.True(Stage.Host.IsFullScreen);
        Assert.Equal((true, 1920), (OnDisk.isFullscreen, OnDisk.windowWidth));
    }

    [Theory]
    [InlineData(1, 1920, false)]
    [InlineData(-1, 1280, false)]
    [InlineData(4, 1920, true)]
    public void A_choice_switches_the_display_and_wraps_round(int index, int width, bool fullScreen)
    {
        // The list has four entries here, so -1 wraps to entry 3, the 1280x720 window, and 4 wraps
        // to entry 0, full screen.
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
        // Full screen sets only the flag and leaves 1600x900 stored as the window size.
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
        // Single also demands that the opened list is the one place showing this word. The click
        // goes to the middle of that label.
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

        // The sliders are 100 units wide, so clicks 25 left of the middle, on it and 25 right of
        // it give 0.25, 0.5 and 0.75. Three different values reveal a slider wired to the wrong
        // volume.
        for (var i = 0; i < sliders.Length; i++) Stage.Click(sliders[i].RectTransform.WorldRect.Center + new Vector2(25 * (i - 1), 0));

        Assert.Equal((0.25f, 0.5f, 0.75f), (OnDisk.masterVolume, OnDisk.bgmVolume, OnDisk.sfxVolume));
    }

    private SettingsPanel Open()
    {
        // The controls are created before the panel is added, so its references are set when it
        // starts in the step below. They stand 200 units apart and are 100 wide, which keeps a
        // click from reaching a neighbour.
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
