namespace Ambervane.Game.Messages;

/// <summary>A day begins. Days count from 0; the previous day is -1 when a game is entered.</summary>
public sealed class DayChangedMessage : MessageBase, IDisposable
{
    public int previousDay;
    public int newDay;

    public void Dispose()
    {
        previousDay = 0;
        newDay = 0;
        Free(this);
    }
}
