using System.ComponentModel;
using Ambervane.Game.Audio;
using Ambervane.Game.Localization;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;
using Tovani.Utils;
using Component = Ambervane.Engine.Scenes.Component;

namespace Ambervane.Game.UI;

/// <summary>Window size, language and volumes. Every change takes effect and is written at once.</summary>
public sealed class SettingsPanel : Component
{
    private const string FullscreenLocalizationKey = "UI_FULLSCREEN";

    private static readonly Language[] _languageOptions = [Language.SimplifiedChinese, Language.TraditionalChinese, Language.English];

    /// <summary>The scene binds their clicks.</summary>
    internal Button? _mask, _exitButton;

    internal Dropdown? _resolutionDropdown, _languageDropdown;

    [Category("音量")]
    internal Slider? _masterVolumeSlider, _musicVolumeSlider, _sfxVolumeSlider;

    private List<DisplayMode>? _resolutions;

    /// <summary>0 is full screen; the window sizes follow.</summary>
    private int _resolutionIndex;

    private static SettingsData? Settings => DataManager.Instance.settingsData;

    /// <summary>Each language goes by its own name, whichever is current.</summary>
    public static string GetLanguageDisplayText(Language language) => language switch
    {
        Language.TraditionalChinese => "繁體中文",
        Language.English => "English",
        _ => "简体中文",
    };

    public void Close() => SceneObject.SetActive(false);

    public void OnExitGameClicked() => App.Quit();

    /// <summary>An index past either end wraps round to the other.</summary>
    public void SetResolution(int index)
    {
        var last = _resolutions?.Count ?? 0;
        _resolutionIndex = index < 0 ? last : index > last ? 0 : index;
        var fullScreen = _resolutionIndex == 0;
        var mode = fullScreen ? Screen.CurrentMode : _resolutions![_resolutionIndex - 1];
        Screen.SetResolution(mode.Width, mode.Height, fullScreen);
        DebugManager.LogDebug($"[分辨率] index={_resolutionIndex}, {(fullScreen ? "全屏" : SizeText(mode))}", LogCategory.UI);

        if (Settings is not { } settings) return;
        settings.isFullscreen = fullScreen;
        if (!fullScreen) (settings.windowWidth, settings.windowHeight) = (mode.Width, mode.Height);
        DataManager.Instance.SaveSettings();
    }

    protected override void OnCreate() => MessageManager.Instance().ListenOn<LanguageChangedMessage>(this, OnLanguageChanged);

    protected override void OnStart()
    {
        SetupResolutionDropdown();
        SetupLanguageDropdown();
        SetupVolumeSliders();
    }

    private static string SizeText(DisplayMode mode) => $"{mode.Width}x{mode.Height}";

    private static bool IsSameRate(RefreshRate a, RefreshRate b) => a.Denominator == 0 || b.Denominator == 0
        ? a.Denominator == b.Denominator
        : (long)a.Numerator * b.Denominator == (long)b.Numerator * a.Denominator;

    private static void OnLanguageDropdownChanged(int index)
    {
        LocalizationManager.Instance.SetLanguage(_languageOptions[index]);
        DataManager.Instance.SaveSettings();
    }

    private static void SetupSlider(Slider? slider, float volume, Action<float> changed)
    {
        if (slider == null) return;
        (slider.MinValue, slider.MaxValue, slider.Value) = (0, 1, volume);
        slider.Changed += changed;
    }

    private void OnLanguageChanged(LanguageChangedMessage message) => RefreshResolutionDropdownOptions();

    private void BuildResolutionList()
    {
        var rate = Screen.CurrentMode.RefreshRate;
        _resolutions = [.. Screen.SupportedModes.Where(mode => IsSameRate(mode.RefreshRate, rate)).DistinctBy(SizeText)];
    }

    private List<string> BuildResolutionOptions() =>
        [LocalizationManager.Instance.GetText(FullscreenLocalizationKey), .. _resolutions!.Select(SizeText)];

    private void RefreshResolutionDropdownOptions()
    {
        if (_resolutionDropdown == null || _resolutions == null) return;
        _resolutionDropdown.Options = BuildResolutionOptions();
        _resolutionDropdown.Value = _resolutionIndex;
    }

    private void SetupResolutionDropdown()
    {
        if (_resolutionDropdown == null) return;
        BuildResolutionList();
        _resolutionIndex = CurrentChoice(_resolutions!);
        RefreshResolutionDropdownOptions();
        _resolutionDropdown.Changed += SetResolution;
        SetResolution(_resolutionIndex);
    }

    /// <summary>
    /// The window as it is now, which the stored choice made it at the start unless the player has dragged its edge since:
    /// opening the panel changes nothing. A size that is not on offer joins the end of the list.
    /// </summary>
    private static int CurrentChoice(List<DisplayMode> sizes)
    {
        // A desktop that ignores the request for a full screen leaves a window as large as itself: that is still the choice.
        if (Screen.IsFullScreen || Settings is { isFullscreen: true }) return 0;
        var now = Screen.CurrentMode with { Width = Screen.Width, Height = Screen.Height };
        if (sizes.FindIndex(mode => SizeText(mode) == SizeText(now)) is >= 0 and var index) return index + 1;
        sizes.Add(now);
        return sizes.Count;
    }

    private void SetupLanguageDropdown()
    {
        if (_languageDropdown == null) return;
        _languageDropdown.Options = Array.ConvertAll(_languageOptions, GetLanguageDisplayText);
        _languageDropdown.Value = Math.Max(0, Array.IndexOf(_languageOptions, LocalizationManager.Instance.CurrentLanguage));
        _languageDropdown.Changed += OnLanguageDropdownChanged;
    }

    private void SetupVolumeSliders()
    {
        if (Settings is not { } settings) return;
        SetupSlider(_masterVolumeSlider, settings.masterVolume, volume => AudioManager.Instance.SetMasterVolume(volume));
        SetupSlider(_musicVolumeSlider, settings.bgmVolume, volume => AudioManager.Instance.SetMusicVolume(volume));
        SetupSlider(_sfxVolumeSlider, settings.sfxVolume, volume => AudioManager.Instance.SetSfxVolume(volume));
    }
}
