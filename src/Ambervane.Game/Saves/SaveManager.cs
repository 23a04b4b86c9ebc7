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

    private bool _unreadableInPlace, _settingsRefused;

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

    /// <summary>Why the last game save failed, or <see cref="SaveProblem.None"/>.</summary>
    public SaveProblem LastSaveProblem { get; private set; }

    /// <summary>Where the last load kept a file that it could not read, or null.</summary>
    public string? UnreadableCopy { get; private set; }

    /// <summary>
    /// Null, or the key of the words for why the last load could not read the file, which could not be kept aside either and so
    /// stays where it is, untouched.
    /// </summary>
    public string? UnreadInPlace { get; private set; }

    /// <summary>A folder that may not be looked into hides its files: the game then sees no save, and could not keep one.</summary>
    public bool SaveFolderCannotBeRead()
    {
        try
        {
            using var entries = Directory.EnumerateFileSystemEntries(SaveFolderPath).GetEnumerator();
            _ = entries.MoveNext();
            return false;
        }
        catch (DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            DebugManager.LogWarning($"存档目录无法读取: {exception.Message}", LogCategory.Save);
            return true;
        }
    }

    /// <summary>False when it could not be written; the old file is then still whole.</summary>
    public bool SaveGameData(GameData data)
    {
        // A file that could not be read, nor kept aside, is not replaced: it may be the player's only copy of a game.
        if (_unreadableInPlace && !KeepUnreadable(out var keeping))
        {
            Error("保存游戏数据失败: 无法读取的存档未能另存，不予覆盖");
            LastSaveProblem = keeping;
            return false;
        }

        var written = Attempt(() => GameFile.Write(GameDataPath, data), $"游戏数据已保存到: {GameDataPath}", "保存游戏数据失败", out var problem);
        LastSaveProblem = problem;
        return written;
    }

    public bool SaveGameData(GameData data, string customPath) =>
        Attempt(() => GameFile.Write(customPath, data), $"游戏数据已保存到自定义路径: {customPath}", "保存游戏数据失败");

    /// <summary>Null when there is no game to continue. A file that holds none is copied aside, since the next save replaces it.</summary>
    public GameData? LoadGameData()
    {
        (UnreadableCopy, UnreadInPlace) = (null, null);
        if (!HasGameData())
        {
            DebugManager.LogWarning("未找到游戏数据文件", LogCategory.Save);
            return null;
        }

        var (form, data) = ReadGame(GameDataPath, "", out var problem);
        _unreadableInPlace = data is not { saveVersion: > 0 };
        if (_unreadableInPlace && !KeepUnreadable(out _))
        {
            UnreadInPlace = problem == SaveProblem.NotAllowed ? "SAVE_UNREAD_NOT_ALLOWED" : "SAVE_UNREAD_DAMAGED";
        }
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

        var (form, data) = ReadGame(customPath, UsingDefaults, out _);
        if (data != null) Info($"游戏数据已从自定义路径加载{(form == GameFile.Form.Plain ? "（JSON格式）" : "")}: {customPath}");
        return data ?? new();
    }

    /// <summary>A disk that refuses one write is reported once, not at every step of a slider, until a write goes through.</summary>
    public void SaveSettings(SettingsData data)
    {
        try
        {
            AtomicFile.WriteAllText(SettingsDataPath, SaveJson.Write(data));
        }
        catch (Exception exception)
        {
            if (!_settingsRefused) Error($"保存设置失败: {exception.Message}");
            _settingsRefused = true;
            return;
        }

        _settingsRefused = false;
        Info($"设置已保存到: {SettingsDataPath}");
    }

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

    private static (GameFile.Form Form, GameData? Data) ReadGame(string path, string consequence, out SaveProblem problem)
    {
        (GameFile.Form Form, GameData? Data) file = default;
        if (!Attempt(() => file = GameFile.Read(path), null, "加载游戏数据失败", out problem, consequence)) return file;
        if (file.Form == GameFile.Form.Garbled) Error($"解密游戏数据失败{consequence}");
        if (file.Form == GameFile.Form.Unknown) Error($"无法识别的存档格式{consequence}");
        return file;
    }

    private static bool Attempt(Action work, string? success, string failure, string consequence = "") =>
        Attempt(work, success, failure, out _, consequence);

    private static bool Attempt(Action work, string? success, string failure, out SaveProblem problem, string consequence = "")
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Error($"{failure}: {exception.Message}{consequence}");
            problem = SaveProblems.Of(exception);
            return false;
        }

        if (success != null) Info(success);
        problem = SaveProblem.None;
        return true;
    }

    /// <summary>The problem says why the copy could not be made, which is also why the file cannot be replaced.</summary>
    private bool KeepUnreadable(out SaveProblem problem)
    {
        string? copy = null;
        if (!Attempt(() => copy = GameFile.CopyAside(GameDataPath), null, "备份损坏的存档失败", out problem)) return false;
        (UnreadableCopy, _unreadableInPlace) = (copy, false);
        return true;
    }

    private static void Info(string message) => DebugManager.LogInfo(message, LogCategory.Save);

    private static void Error(string message) => DebugManager.LogError(message, LogCategory.Save);
}
