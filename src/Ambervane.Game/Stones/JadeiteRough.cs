namespace Ambervane.Game.Stones;

public sealed partial class JadeiteRough : Component
{
    public JadeiteRoughConfig? Config { get; internal set; }
}
