using Ambervane.Game.Saves;
using Ambervane.Game.Tuning;
using Tovani.Utils;

namespace Ambervane.Game.Tests.Saves;

/// <summary>A stage with an empty data folder, where every line is logged and a new game starts with 300 coins.</summary>
public abstract class SaveFolderFixture : IDisposable
{
    protected const int InitialCoins = 300;

    protected SaveFolderFixture()
    {
        DebugManager.SetMinLogLevel(LogLevel.Debug);
        new SceneObject("Tuning").Add(new ConfigManager { _initialCoins = InitialCoins });
    }

    protected static SaveManager Saves => SaveManager.Instance;

    protected static DataManager Data => DataManager.Instance;

    protected Stage Stage { get; } = new();

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Put(string path, string text) => AtomicFile.WriteAllText(path, text);

    protected static IEnumerable<byte[]> CopiesAside() =>
        Directory.GetFiles(Saves.SaveFolderPath, "*.unreadable").Select(File.ReadAllBytes);
}
