namespace Ambervane.Game.Scenes;

/// <summary>Sorting orders.</summary>
internal static class Depth
{
    // In the world. The focused stone is raised to the tuning store's order, between the last two.
    public const int Goods = 1, FocusBackdrop = 3, Cursor = 10;

    // Within a stone or a piece. Jade layers count up from 1, and outlines from 100.
    public const int Shadow = -10, Flesh = 0, Surface = 40, Shell = 50, ShellCrack = 55, Flash = 60, Outline = 100;
    public const int Dust = 30000, Tag = 30010, FloatingText = 30020;
}
