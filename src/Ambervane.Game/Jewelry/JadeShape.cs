namespace Ambervane.Game.Jewelry;

public sealed partial class JadeShape : Component;
