using Ambervane.Game.Audio;
using Ambervane.Game.Core;
using Ambervane.Game.Localization;
using Ambervane.Game.Saves;

namespace Ambervane.Game.Scenes;

/// <summary>The first scene: the root and the few managers that outlive every other one.</summary>
internal static class BootScene
{
    public static void Build()
    {
        // The data manager comes before the save manager so that it can still write the settings on quitting,
        // and before localization, which reads them.
        Persistent(new DataManager());
        Persistent(new SaveManager());
        Persistent(new LocalizationManager());
        Persistent(AudioManager.WithMixer());
        World.Manager(new GameEntry());
    }

    private static void Persistent<T>(T manager) where T : Component =>
        World.Manager(manager).SceneObject.Add<DontDestroyOnLoadComponent>();
}
