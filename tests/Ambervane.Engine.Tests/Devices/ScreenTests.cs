/*
 * Checks that fewer than two listed modes count as no choice, so common widths up to the desktop's
 * 1440 are offered instead, while two modes are passed on in their listed order, all at the
 * desktop's refresh rate.
 */
namespace Ambervane.Engine.Tests.Devices;

public sealed class ScreenTests
{
    [Theory]
    [InlineData(0, new[] { 1024, 1280, 1366, 1440 })]
    [InlineData(1, new[] { 1024, 1280, 1366, 1440 })]
    [InlineData(2, new[] { 1440, 800 })]
    public void A_display_without_a_choice_of_modes_offers_the_common_sizes_that_fit(int listed, int[] widths)
    {
        using var stage = new Stage();
        var desktop = stage.Host.CurrentMode = new(1440, 900, new(0, 1));
        stage.Host.Modes = new[] { desktop, desktop with { Width = 800, Height = 600 } }[..listed];

        Assert.Equal(widths, Screen.SupportedModes.Select(mode => mode.Width));
        Assert.All(Screen.SupportedModes, mode => Assert.Equal(desktop.RefreshRate, mode.RefreshRate));
    }
}
