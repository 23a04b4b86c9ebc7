using Ambervane.Game.Core;

namespace Ambervane.Game.Scenes;

/// <summary>The game's way in: a host calls <see cref="Start"/> once the engine is running.</summary>
public static class GameScenes
{
    public static void Start()
    {
        Scene.Register(new(BootProcedure.SceneName, BootScene.Build));
        Scene.Register(new(StartMenuProcedure.SceneName, StartScene.Build));
        Scene.Register(new(GameplayProcedure.SceneName, GameplayScene.Build));
        Scene.Load(BootProcedure.SceneName);
    }
}
