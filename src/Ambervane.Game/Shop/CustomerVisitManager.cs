using Ambervane.Game.Core;
using Ambervane.Game.Saves;

namespace Ambervane.Game.Shop;

public sealed class CustomerVisitManager : SingletonMono<CustomerVisitManager>
{
    public void CollectSaveData(GameData data) { }

    public void RestoreFromSaveData(GameData data) { }
}
