/*
 * Keeps the machine's state in plain properties: the caller sets the clock and the display and
 * fills the pointer queue, then reads back what the engine asked for. It is its own display, so
 * SetResolution changes the same Width and Height that Screen reads.
 */
namespace Ambervane.Engine.Devices;

/// <summary>A host without a window, whose clock moves only when told to.</summary>
public sealed class HeadlessHost(string dataFolder) : IHost, IDisplay
{
    public int Width { get; set; } = 1920;
    public int Height { get; set; } = 1080;
    public bool IsFullScreen { get; private set; }
    public DisplayMode CurrentMode { get; set; } = new(1920, 1080, new(60, 1));
    public IReadOnlyList<DisplayMode> Modes { get; set; } = [];
    public double Seconds { get; set; }
    public List<string> OpenedUrls { get; } = [];
    public PointerQueue Pointer { get; } = new();
    public AudioOutput Audio { get; } = new();
    public IDisplay Display => this;
    public string DataFolder => dataFolder;

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void SetResolution(int width, int height, bool fullScreen) => (Width, Height, IsFullScreen) = (width, height, fullScreen);
}
