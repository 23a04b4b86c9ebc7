using Ambervane.Game.Core;
using Tovani;
using Tovani.Utils;

namespace Ambervane.Game.Saves;

/// <summary>The two files on disk. Every failure ends here, as a line in the log.</summary>
public sealed class SaveManager : SingletonMono<SaveManager>
{
    public const string SAVE_FOLDER = "Saves";
    public const string GAME_DATA_FILE = "gamedata.gdat";
    public const string SETTINGS_DATA_FILE = "settings.gdat";

    private const string UsingDefaults = "，返回默认值";

    public string SaveFolderPath => PathUtil.GetPersistentDataPath(SAVE_FOLDER);
    public string GameDataPath => Path.Combine(SaveFolderPath, GAME_DATA_FILE);
    public string SettingsDataPath => Path.Combine(SaveFolderPath, SETTINGS_DATA_FILE);

    public void Initialize()
    {
        EnsureSaveFolderExists();
        GameFile.Rehearse();
    }

    public void EnsureSaveFolderExists() => Attempt(() => Directory.CreateDirectory(SaveFolderPath), null, "创建存档目录失败");

    public bool HasGameData() => HasGameData(GameDataPath);

    public bool HasGameData(string customPath) => File.Exists(customPath);

    public bool HasSettings() => File.Exists(SettingsDataPath);

    /// <summary>False when it could not be written; the old file is then still whole.</summary>
    public bool SaveGameData(GameData data) =>
        Attempt(() => GameFile.Write(GameDataPath, data), $"游戏数据已保存到: {GameDataPath}", "保存游戏数据失败");

    public bool SaveGameData(GameData data, string customPath) =>
        Attempt(() => GameFile.Write(customPath, data), $"游戏数据已保存到自定义路径: {customPath}", "保存游戏数据失败");

    /// <summary>Null when there is no game to continue. A file that holds none is copied aside, since the next save replaces it.</summary>
    public GameData? LoadGameData()
    {
        if (!HasGameData())
        {
            DebugManager.LogWarning("未找到游戏数据文件", LogCategory.Save);
            return null;
        }

        var (form, data) = ReadGame(GameDataPath, "");
        if (data is not { saveVersion: > 0 }) Attempt(() => GameFile.CopyAside(GameDataPath), null, "备份损坏的存档失败");
        if (data != null && form == GameFile.Form.Plain) SaveGameData(data);
        return data;
    }

    /// <summary>Leaves the file as it is, and answers the defaults when it cannot be read.</summary>
    public GameData LoadGameData(string customPath)
    {
        if (!HasGameData(customPath))
        {
            DebugManager.LogWarning($"未找到游戏数据文件: {customPath}{UsingDefaults}", LogCategory.Save);
            return new();
        }

        var (form, data) = ReadGame(customPath, UsingDefaults);
        if (data != null) Info($"游戏数据已从自定义路径加载{(form == GameFile.Form.Plain ? "（JSON格式）" : "")}: {customPath}");
        return data ?? new();
    }

    public void SaveSettings(SettingsData data) =>
        Attempt(() => AtomicFile.WriteAllText(SettingsDataPath, SaveJson.Write(data)), $"设置已保存到: {SettingsDataPath}", "保存设置失败");

    public SettingsData LoadSettings()
    {
        SettingsData? settings = null;
        if (!Attempt(() => settings = SettingsFile.Read(SettingsDataPath), null, "加载设置失败", UsingDefaults)) return new();
        if (settings != null) Info("设置已加载");
        else DebugManager.LogWarning($"未找到设置文件{UsingDefaults}", LogCategory.Save);
        return settings ?? new();
    }

    public void DeleteAllSaves() => Attempt(() =>
    {
        if (HasGameData()) File.Delete(GameDataPath);
        if (HasSettings()) File.Delete(SettingsDataPath);
    }, "所有存档已删除", "删除存档失败");

    private static (GameFile.Form Form, GameData? Data) ReadGame(string path, string consequence)
    {
        (GameFile.Form Form, GameData? Data) file = default;
        if (!Attempt(() => file = GameFile.Read(path), null, "加载游戏数据失败", consequence)) return file;
        if (file.Form == GameFile.Form.Garbled) Error($"解密游戏数据失败{consequence}");
        if (file.Form == GameFile.Form.Unknown) Error($"无法识别的存档格式{consequence}");
        return file;
    }

    private static bool Attempt(Action work, string? success, string failure, string consequence = "")
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Error($"{failure}: {exception.Message}{consequence}");
            return false;
        }

        if (success != null) Info(success);
        return true;
    }

    private static void Info(string message) => DebugManager.LogInfo(message, LogCategory.Save);

    private static void Error(string message) => DebugManager.LogError(message, LogCategory.Save);
}
