/*
 * Carries the old and new round with the new round's type; the sender sets the fields after
 * obtaining the message.
 */
using Ambervane.Game.Saves;

namespace Ambervane.Game.Messages;

/// <summary>A round of the day begins.</summary>
public sealed class RoundChangedMessage : MessageBase, IDisposable
{
    public int previousRound;
    public int newRound;
    public RoundType roundType;

    public void Dispose()
    {
        previousRound = 0;
        newRound = 0;
        roundType = default;
        Free(this);
    }
}
