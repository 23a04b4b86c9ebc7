/*
 * Holds the colours that scenes share, such as Night behind the camera and in veils, or Cream for
 * text.
 */
namespace Ambervane.Game.Scenes;

internal static class Palette
{
    public static readonly Color Night = Color.FromRgb(0x0d0806);
    public static readonly Color Cream = Color.FromRgb(0xf1e4c6);
    public static readonly Color Ink = Color.FromRgb(0x2a1d14);
    public static readonly Color Brass = Color.FromRgb(0xdcb76e);
    public static readonly Color Lacquer = Color.FromRgb(0x8e2b20);
}
