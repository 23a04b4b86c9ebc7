using Ambervane.Game.Audio;
using Ambervane.Game.Core;
using Ambervane.Game.Localization;
using Ambervane.Game.Messages;
using Ambervane.Game.Tuning;
using Tovani.Utils;

namespace Ambervane.Game.Saves;

/// <summary>The running game's record, the settings and the wallet.</summary>
public sealed class DataManager : SingletonMono<DataManager>
{
    public GameData? currentData;
    public SettingsData settingsData = new();
    public bool debugMode;
    public string debugSavePath = "";
    public bool autoSaveInDebugMode = true;

    private static bool s_forceNewGame;

    /// <summary>The latest save, while the disk refuses it. It stands in for the file, which is older.</summary>
    private string? _unwrittenSave;

    private string? _unreadableCopy;

    /// <summary>The key of why a save that stays where it was could not be read, or null.</summary>
    private string? _unreadableInPlace;

    private bool _toldOfUnsavedDay, _toldOfUnreadableFolder;

    static DataManager() => ProcessState.OnReset(() => s_forceNewGame = false);

    public int Coins => currentData?.coins ?? 0;

    /// <summary>The next load starts afresh. The old file stays until the new game's first save.</summary>
    public static void ForceNewGame() => s_forceNewGame = true;

    public void Initialize() => LoadGameData();

    public void LoadGameData()
    {
        (_unreadableCopy, _unreadableInPlace) = (null, null);
        if (s_forceNewGame)
        {
            s_forceNewGame = false;

            // The new game's first save replaces the file, so one that the game cannot read is kept aside first.
            if (_unwrittenSave == null && SaveManager.Instance.HasGameData()) _ = ReadSave();
            StartFresh("[DataManager] 强制开始新游戏");
        }
        else if (LatestSave() is { saveVersion: > 0 } saved)
        {
            currentData = saved;
            DebugManager.LogInfo("[DataManager] 存档加载成功");
        }
        else StartFresh("[DataManager] 无存档，使用初始数据");
    }

    /// <summary>
    /// Tells the player what kept their saved game from them: a folder of saves that may not be read (once a run), or a save
    /// that the last load could not read, with where it is now.
    /// </summary>
    public void TellOfUnreadableSave()
    {
        var saves = SaveManager.Instance;
        if (!_toldOfUnreadableFolder && saves.SaveFolderCannotBeRead())
        {
            _toldOfUnreadableFolder = true;
            ShowNoticeMessage.Send("DIALOG_SAVE_FOLDER_UNREADABLE", saves.SaveFolderPath);
        }

        if (_unreadableCopy is { } copy) ShowNoticeMessage.Send("DIALOG_SAVE_UNREADABLE", Path.GetDirectoryName(copy), Path.GetFileName(copy));
        else if (_unreadableInPlace is { } reason)
        {
            var path = saves.GameDataPath;
            ShowNoticeMessage.Send("DIALOG_SAVE_LEFT_UNREAD", new LocalizedWord(reason), Path.GetDirectoryName(path), Path.GetFileName(path));
        }
        (_unreadableCopy, _unreadableInPlace) = (null, null);
    }

    public void SaveGameData()
    {
        currentData ??= new();
        currentData.saveVersion = GameData.CurrentVersion;
        var saves = SaveManager.Instance;
        var written = saves.SaveGameData(currentData);
        _unwrittenSave = written ? null : SaveJson.Write(currentData);
        if (written) DebugManager.LogInfo("[DataManager] 存档已保存");

        // Told once, and again only after a day that was saved: the game goes on either way.
        if (!written && !_toldOfUnsavedDay) ShowNoticeMessage.Send("DIALOG_DAY_NOT_SAVED", new LocalizedWord(saves.LastSaveProblem.TextKey()));
        _toldOfUnsavedDay = !written;
    }

    public void SaveSettings() => SaveManager.Instance?.SaveSettings(settingsData);

    /// <summary>It reaches the disk with the next save.</summary>
    public void MarkTutorialShown() => currentData?.tutorialShown = true;

    public void AddCoins(int amount)
    {
        if (amount <= 0 || currentData == null) return;
        SetCoins(int.CreateSaturating((long)Coins + amount));
        PlaySfxMessage.Send(SfxType.Income);
    }

    public bool SpendCoins(int amount)
    {
        if (amount < 1 || Coins < amount) return false;
        SetCoins(Coins - amount);
        PlaySfxMessage.Send(SfxType.Pay);
        return true;
    }

    public void SetCoins(int value)
    {
        if (currentData == null) return;
        currentData.coins = Math.Max(0, value);
        MessageManager.Instance().Dispatch(CoinsChangedMessage.Obtain(Coins));
    }

    public void EnableDebugMode(string path)
    {
        (debugMode, debugSavePath) = (true, path);
        LoadGameData();
    }

    public void DisableDebugMode()
    {
        (debugMode, debugSavePath) = (false, "");
        LoadGameData();
    }

    public void SetAutoSave(bool flag) => autoSaveInDebugMode = flag;

    protected override void OnAwake() => settingsData = SaveManager.Instance.LoadSettings();

    protected override void OnQuit()
    {
        base.OnQuit();
        SaveSettings();
    }

    private GameData? LatestSave() => _unwrittenSave == null ? ReadSave() : SaveJson.Read<GameData>(_unwrittenSave);

    private GameData? ReadSave()
    {
        var saved = SaveManager.Instance.LoadGameData();
        _unreadableCopy = SaveManager.Instance.UnreadableCopy;
        _unreadableInPlace = SaveManager.Instance.UnreadInPlace;
        return saved;
    }

    private void StartFresh(string reason)
    {
        currentData = new() { coins = ConfigManager.Instance.InitialCoins };
        DebugManager.LogInfo(reason);
    }
}
