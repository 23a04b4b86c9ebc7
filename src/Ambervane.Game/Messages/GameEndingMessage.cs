namespace Ambervane.Game.Messages;

/// <summary>The last rent was paid, or a rent could not be.</summary>
public sealed class GameEndingMessage : MessageBase, IDisposable
{
    public bool isGoodEnding;

    public void Dispose()
    {
        isGoodEnding = false;
        Free(this);
    }
}
