namespace Ambervane.Desktop;

/// <summary>A window's size in real pixels, or a borderless one that fills the screen whatever the size says.</summary>
public readonly record struct WindowMode(int Width, int Height, bool FullScreen);
