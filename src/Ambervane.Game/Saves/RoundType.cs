namespace Ambervane.Game.Saves;

/// <summary>The rounds of a day, numbered as the save file stores them.</summary>
public enum RoundType { CollectJewelry = 1, BuyStones = 2, ProcessStones = 3 }
