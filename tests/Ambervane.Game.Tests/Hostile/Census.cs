using Ambervane.Game.Messages;
using Ambervane.Game.Scratching;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Tests.Hostile;

/// <summary>What the game holds, apart from its goods: how many there are is the day's luck.</summary>
internal sealed record Census(int SceneObjects, int Textures, int Listeners, long Bytes)
{
    public static Census Take(Stage stage)
    {
        stage.Wait(10);
        stage.Lines.Clear();
        stage.Ear.Started.Clear();
        var objects = Scene.AllObjects().Count(found => found.GetInParent<Draggable>() == null);
        var shells = Scene.FindAll<ShellScratchReveal>().Count();
        return new(objects, Texture.LiveCount - shells, CountListeners(), GC.GetTotalMemory(forceFullCollection: true));
    }

    private static int CountListeners() => typeof(IMessage).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(IMessage)) && !type.ContainsGenericParameters)
        .Sum(type => (int)typeof(MessageManager).GetMethod(nameof(MessageManager.GetListenerCount))!.MakeGenericMethod(type).Invoke(MessageManager.Instance(), null)!);
}
