/*
 * Checks the arithmetic between real pixels and the system's window units, where pixels are units
 * times density. Stored sizes are limited against one fixed 2560 by 1440 desktop, then compared
 * with the window as it stands, and a listing of SDL modes is turned into sorted pixel modes. The
 * inputs are plain values, with no window or stage behind them.
 */
namespace Ambervane.Desktop.Tests;

public sealed class WindowSizesTests
{
    private static readonly DisplayMode Desktop = new(2560, 1440, new(60, 1));

    /// <summary>
    /// The limits act on pixels, on width and height separately, before the division by density:
    /// 5120 by 2880 is cut to 2560 by 1440 and then halved to 1280 by 720. Full screen takes the
    /// desktop's size whatever was stored.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false, 1, 1280, 720)]
    [InlineData(1280, 720, true, 1, 2560, 1440)]
    [InlineData(0, 0, false, 1, 640, 360)]
    [InlineData(100, 5000, false, 1, 640, 1440)]
    [InlineData(1280, 720, false, 2, 640, 360)]
    [InlineData(1280, 720, true, 2, 1280, 720)]
    [InlineData(5120, 2880, false, 2, 1280, 720)]
    [InlineData(1920, 1080, false, 1.5f, 1280, 720)]
    public void A_stored_size_is_asked_for_in_the_systems_units_and_kept_between_the_smallest_and_the_screen(
        int width, int height, bool fullScreen, float density, int unitsWide, int unitsHigh)
    {
        Assert.Equal((unitsWide, unitsHigh), WindowSizes.UnitsFor(new(width, height, fullScreen), Desktop, density));
    }

    [Fact]
    public void The_smallest_window_is_measured_in_real_pixels()
    {
        Assert.Equal((640, 360), WindowSizes.SmallestUnits(1));
        Assert.Equal((320, 180), WindowSizes.SmallestUnits(2));
    }

    /// <summary>
    /// In full screen the stored size does not count, so 800 by 600 changes nothing there.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false, false, false)]
    [InlineData(1024, 768, false, false, true)]
    [InlineData(1280, 720, true, false, true)]
    [InlineData(1280, 720, false, true, true)]
    [InlineData(800, 600, true, true, false)]
    public void Only_another_size_or_kind_of_window_is_a_change(int width, int height, bool fullScreen, bool fullScreenNow, bool isChange)
    {
        Assert.Equal(isChange, WindowSizes.IsChange(new(width, height, fullScreen), (1280, 720), fullScreenNow));
    }

    [Fact]
    public void The_screens_modes_come_in_real_pixels_narrowest_first_then_lowest_with_their_exact_refresh_and_ties_in_the_systems_order()
    {
        // Times its density, the last entry becomes 1920 by 1080 and ties with the first, so the
        // sort has to be stable.
        SDL_DisplayMode[] listed =
        [
            new() { w = 1920, h = 1080, pixel_density = 1, refresh_rate_numerator = 60000, refresh_rate_denominator = 1001 },
            new() { w = 640, h = 360, pixel_density = 2, refresh_rate_numerator = 60, refresh_rate_denominator = 1 },
            new() { w = 1600, h = 900, pixel_density = 1, refresh_rate_numerator = 60, refresh_rate_denominator = 1 },
            new() { w = 1280, h = 1024, pixel_density = 1, refresh_rate_numerator = 0, refresh_rate_denominator = 0 },
            new() { w = 1280, h = 720, pixel_density = 1.5f, refresh_rate_numerator = 75, refresh_rate_denominator = 1 },
        ];

        Assert.Equal(
            [new(1280, 720, new(60, 1)), new(1280, 1024, new(0, 0)), new(1600, 900, new(60, 1)), new(1920, 1080, new(60000, 1001)),
                new(1920, 1080, new(75, 1))],
            Displays.SmallestFirst(listed));
    }
}
