/*
 * Builds the gear button and the settings screen that it opens, and hands the controls to
 * SettingsPanel. The screen is stacked from back to front as a veil, a clear layer that closes it
 * on a click, and the panel. Row lays out each caption and returns the place that Dropdown or
 * Slider then fills. Add returns the screen still hidden, so that a caller can attach more to it.
 */
using Ambervane.Game.UI;

namespace Ambervane.Game.Scenes;

/// <summary>The settings panel and the gear that opens it. Both are labelled in two scripts, so that anyone can find them.</summary>
internal static class SettingsScreen
{
    private const float RowPitch = 92;

    public static SceneObject Add(Transform canvas)
    {
        var gear = canvas.Child("Settings", Anchor.TopRight, new(-StatusBars.Margin), new(260, StatusBars.Height));
        var screen = canvas.Layer("SettingsPanel");
        gear.Button(Tone.Dark, "gear", "UI_SETTINGS", () => screen.SceneObject.SetActive(true), fontSize: 26);

        // The screen is hidden before its component and fade are added, so neither starts until
        // the gear shows it.
        var settings = screen.SceneObject.Hidden().Add<SettingsPanel>();
        screen.SceneObject.FadeIn();
        screen.Veil();
        var outside = screen.Layer("Outside").SceneObject;
        // Clear but blocking, so that it catches clicks without being seen.
        outside.Add(new Image { Color = Color.Clear, BlocksPointer = true });
        // Clicks beside the panel land here and close the screen. The panel comes later and its
        // ground stops the pointer, so clicks on it do not.
        settings._mask = outside.Clickable(settings.Close);

        var panel = screen.Child("Panel", Anchor.Center, default, new(920, 840)).Ground("panel");
        panel.Line("Title", 44, 46, Palette.Brass).Localized("UI_SETTINGS");
        panel.Picture("Interface/divider", new(0, 298));
        settings._languageDropdown = Dropdown(Row(panel, 0, "language", "UI_LANGUAGE"));
        settings._resolutionDropdown = Dropdown(Row(panel, 1, "screen", "UI_DISPLAY"));
        settings._masterVolumeSlider = Slider(Row(panel, 2, "volume", "UI_VOLUME_MASTER"));
        settings._musicVolumeSlider = Slider(Row(panel, 3, "music", "UI_VOLUME_MUSIC"));
        settings._sfxVolumeSlider = Slider(Row(panel, 4, "sound", "UI_VOLUME_EFFECTS"));

        // The last row starts at 164 + 4 * 92 = 532 and ends at 596, so the note begins 40 pixels
        // below it. Another row would run into it.
        panel.Line("Note", 636, 25, Palette.Brass, margin: 70).Localized("UI_SAVE_NOTE");
        settings._exitButton = panel.Child("QuitGame", Anchor.Bottom, new(-180, 56), new(320, 76))
            .Button(Tone.Red, "quit", "UI_QUIT", settings.OnExitGameClicked);
        panel.Child("CloseSettings", Anchor.Bottom, new(180, 56), new(320, 76)).Button(Tone.Jade, "check", "UI_DONE", settings.Close);
        return screen.SceneObject;
    }

    /// <summary>An icon and a caption; returns the place for the control beside them.</summary>
    private static RectTransform Row(RectTransform panel, int index, string icon, string key)
    {
        // The drop grows by the pitch: row 0 starts 164 pixels below the panel's top and row 2
        // starts 348 below it.
        var row = panel.Child("Row", Anchor.Top, new(0, -164 - index * RowPitch), new(760, 64));
        row.Icon(icon, Anchor.Left, default);
        row.Child("Caption", Anchor.Left, new(66, 0), new(290, 56)).Text(32, Palette.Cream, TextAlign.Left).Localized(key);
        // The control takes the right 390 of 760 pixels and so begins at 370, clear of the
        // caption, which ends at 356.
        return row.Child(icon, Anchor.Right, default, new(390, 64));
    }

    private static Dropdown Dropdown(RectTransform place)
    {
        var field = Sprite.Load("Interface/field");
        place.SceneObject.Add(new Image { Sprite = field, BlocksPointer = true });
        place.Icon("chevron_down", Anchor.Right, new(-16, 0), 36);
        // Ends 324 pixels in, short of the chevron, which begins at 390 - 16 - 36 = 338.
        var caption = place.Child("Chosen", Anchor.Left, new(24, 0), new(300, 50)).Text(30, Palette.Cream, TextAlign.Left);
        return place.SceneObject.Add(new Dropdown { Caption = caption, ListBackground = field, Accent = Palette.Brass });
    }

    /// <summary>
    /// Narrows the place from 390 to 354 and moves it 18 to the left, which leaves 18 pixels free
    /// at either end.
    /// </summary>
    private static Slider Slider(RectTransform place)
    {
        (place.SizeDelta.X, place.AnchoredPosition.X) = (354, -18);
        // Reaches 14 pixels beyond the place on each side, so that the thin bar is easy to grab.
        // The height becomes 64 + 28 = 92, just the row pitch: a larger reach would overlap the
        // next slider's.
        place.Layer("Reach").Stretch(-14).SceneObject.Add(new Image { Color = Color.Clear, BlocksPointer = true });
        Bar("slider_track");
        // The fill is made before the knob, so the knob lies over both bars.
        return place.SceneObject.Add(new Slider { Fill = Bar("slider_fill"), Knob = place.Picture("Interface/slider_knob").RectTransform });

        RectTransform Bar(string picture)
        {
            var bar = place.Child(picture, Anchor.Left, default, new(0, 16));
            // With the anchors at opposite ends, the width of 0 means no difference from the
            // parent's, so the bar spans the whole place.
            bar.AnchorMax = Anchor.Right;
            return bar.SceneObject.Add(new Image { Sprite = Sprite.Load($"Interface/{picture}") }).RectTransform;
        }
    }
}
