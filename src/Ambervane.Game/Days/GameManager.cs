using Ambervane.Game.Core;

namespace Ambervane.Game.Days;

public sealed partial class GameManager : SingletonMono<GameManager>
{
    public void Initialize() { }
}
