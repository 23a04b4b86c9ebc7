namespace Ambervane.Game.Saves;

public sealed class CustomerVisitSaveData
{
    public int remainingVisitsToday;
    public int generatedToday;
    public int displayTotalToday;

    /// <summary>Seconds.</summary>
    public float nextVisitTimer;

    /// <summary>Offers waiting to be shown, in order.</summary>
    public List<CustomerQueueEntry> queue = [];
}
