namespace Ambervane.Game.Stones;

/// <summary>Marks a crack layer that shows on the outside of the shell, which makes the stone cheaper.</summary>
public sealed class ShellCrack : Component;
