/*
 * Carries the number of visits so far and the day's total, so a listener can show progress without
 * looking either up. Both return to zero before the object is pooled.
 */
namespace Ambervane.Game.Messages;

/// <summary>How many of today's customers have come.</summary>
public sealed class VisitCountChangedMessage : MessageBase, IDisposable
{
    public int Visited;
    public int Total;

    public static VisitCountChangedMessage Obtain(int visitedCount, int totalCount)
    {
        var message = Obtain<VisitCountChangedMessage>();
        message.Visited = visitedCount;
        message.Total = totalCount;
        return message;
    }

    public void Dispose()
    {
        Visited = 0;
        Total = 0;
        Free(this);
    }
}
