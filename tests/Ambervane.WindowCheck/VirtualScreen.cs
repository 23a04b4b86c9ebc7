using System.Buffers.Binary;
using System.Diagnostics;
using static System.FormattableString;

namespace Ambervane.WindowCheck;

/// <summary>
/// An X server of our own and its mouse. Points are pixels from the bottom left of the game's window, as in the game.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    /// <summary>Larger than the window sizes that are tried.</summary>
    public const int Width = 1600, Height = 900;

    private const int ColorCountAt = 76, BytesPerColor = 12;

    private readonly Process _server;
    private readonly string _frameBuffer;

    public VirtualScreen(string folder)
    {
        string[] options = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder, "-nocursor", "-noreset"];
        _server = Process.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        _frameBuffer = Path.Combine(folder, "Xvfb_screen0");

        // It picks a free display number and prints it when it is ready.
        var printed = _server.StandardOutput.ReadLineAsync();
        Check.That(printed.Wait(Check.Patience), "The X server never said which display it took.");
        var number = printed.Result;
        Display = number != null ? $":{number}" : throw new InvalidOperationException(_server.StandardError.ReadToEnd());
    }

    public string Display { get; }

    /// <summary>Where the game's window is, from the top left. It fills the screen unless it is told otherwise.</summary>
    public (int Left, int Top, int Width, int Height) Window { get; set; } = (0, 0, Width, Height);

    /// <summary>The server's file holds a header, a table of colours, then rows of blue, green, red and a spare byte.</summary>
    public Picture Look()
    {
        var file = File.ReadAllBytes(_frameBuffer);
        var at = BinaryPrimitives.ReadInt32BigEndian(file) + BytesPerColor * BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(ColorCountAt));
        var pixels = new Color32[Width * Height];
        for (var y = Height - 1; y >= 0; y--)
        {
            for (var x = 0; x < Width; x++, at += 4) pixels[x + y * Width] = new(file[at + 2], file[at + 1], file[at], 255);
        }
        var screen = new Picture(pixels, Width, Height);
        return Window == (0, 0, Width, Height) ? screen : screen.Window(Window.Left, Window.Top, Window.Width, Window.Height);
    }

    public void MoveTo(Vector2 point) => Mouse(To(point));

    public void Click(Vector2 point) => Mouse($"{To(point)} click 1");

    public void DoubleClick(Vector2 point) => Mouse($"{To(point)} click --repeat 2 --delay 40 1");

    public void Press(Vector2 point) => Mouse($"{To(point)} mousedown 1");

    public void Release() => Mouse("mouseup 1");

    public void Drag(Vector2 from, Vector2 to) => Mouse($"{To(from)} mousedown 1 {To(to)} mouseup 1");

    /// <summary>Runs a program on this screen to its end and gives what it printed.</summary>
    public string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Display } };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        Check.That(process.WaitForExit(Check.Patience), $"{program} {string.Join(' ', arguments)} did not end.");
        Check.That(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)} ended with {process.ExitCode}.");
        return output.Result.Trim();
    }

    /// <summary>Asked politely, so that it takes its socket away with it.</summary>
    public void Dispose()
    {
        if (!_server.HasExited) Run("sh", "-c", $"kill {_server.Id}");
        Check.That(_server.WaitForExit(Check.Patience), "The X server did not end when asked.");
        _server.Dispose();
    }

    public void Scroll(bool up) => Mouse($"click {(up ? 4 : 5)}");

    private string To(Vector2 point) =>
        Invariant($"mousemove {Window.Left + (int)point.X} {Window.Top + Window.Height - 1 - (int)point.Y}");

    private void Mouse(string commands) => Run("xdotool", commands.Split(' '));
}
