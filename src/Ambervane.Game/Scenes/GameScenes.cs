namespace Ambervane.Game.Scenes;

/// <summary>The game's way in: a host calls <see cref="Start"/> once the engine is running.</summary>
public static class GameScenes
{
    public static void Start()
    {
        Scene.Register(new("BootScene", BootScene.Build));
        Scene.Register(new("StartScene", StartScene.Build));
        Scene.Register(new("GameplayScene", GameplayScene.Build));
        Scene.Load("BootScene");
    }
}
