/*
 * Counts scene objects, live textures, message listeners and managed bytes, so that readings of a
 * running game can be compared. Take clears the market and lets the game settle before counting,
 * then fills the market again so that play can go on.
 */
using Ambervane.Game.Jewelry;
using Ambervane.Game.Messages;
using Ambervane.Game.Shop;

namespace Ambervane.Game.Tests.Hostile;

/// <summary>What the game holds, apart from the day's luck: the market is emptied first, and pieces are passed over.</summary>
internal sealed record Census(int SceneObjects, int Textures, int Listeners, long Bytes)
{
    public static Census Take(Stage stage)
    {
        var market = Scene.Find<RawStoneGenerator>()!;
        market.ClearStones();
        stage.Wait(10);
        stage.Lines.Clear();
        stage.Ear.Started.Clear();
        var objects = Scene.AllObjects().Count(found => found.GetInParent<JadeJewelry>() == null);
        var census = new Census(objects, Texture.LiveCount, CountListeners(), GC.GetTotalMemory(forceFullCollection: true));
        market.GenerateStones();
        stage.Step();
        return census;
    }

    /// <summary>
    /// GetListenerCount is generic, so it is closed over each message type by reflection. Open
    /// generic types are skipped, since a method closed over one cannot be invoked.
    /// </summary>
    private static int CountListeners() => typeof(IMessage).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(IMessage)) && !type.ContainsGenericParameters)
        .Select(type => typeof(MessageManager).GetMethod(nameof(MessageManager.GetListenerCount))!.MakeGenericMethod(type))
        .Sum(count => (int)count.Invoke(MessageManager.Instance(), null)!);
}
