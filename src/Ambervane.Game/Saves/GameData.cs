namespace Ambervane.Game.Saves;

/// <summary>The saved game. Here and in every record below it, the fields' names and order are the file's format.</summary>
public sealed class GameData
{
    internal const int CurrentVersion = 1;

    public int saveVersion = CurrentVersion;

    /// <summary>Counted from 0.</summary>
    public int currentDay;

    /// <summary>A <see cref="RoundType"/> value.</summary>
    public int currentRound = (int)RoundType.CollectJewelry;

    public int coins;
    public bool isEndlessMode;
    public List<RoughStoneData> workshopStones = [];

    /// <summary>Made today, to be laid out tomorrow.</summary>
    public List<JewelryItemSaveData> pendingJewelry = [];

    /// <summary>On display in the shop.</summary>
    public List<JewelryItemSaveData> collectedJewelry = [];

    public CustomerVisitSaveData customerVisit = new();
    public bool tutorialShown;
}
