namespace Ambervane.Game.Stones;

/// <summary>Any crack lowers a piece's value; a big one also forbids placing an outline over it.</summary>
public enum CrackSize { SmallCrack, BigCrack }
