namespace Ambervane.Game.Core;

/// <summary>Does nothing itself: having left play is what lets the ending panel enter it again.</summary>
public sealed class EndingProcedure : GameProcedureBase;
