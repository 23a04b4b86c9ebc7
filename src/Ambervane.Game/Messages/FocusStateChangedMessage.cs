/*
 * Carries the direction of a focus change and its stone, which may be null. Obtain sets both
 * fields on a pooled object, and Dispose resets them before handing it back.
 */
using Ambervane.Game.Stones;

namespace Ambervane.Game.Messages;

/// <summary>A stone is taken into focus, or put back.</summary>
public sealed class FocusStateChangedMessage : MessageBase, IDisposable
{
    public bool IsEntering;
    public JadeiteRough? FocusedJade;

    public static FocusStateChangedMessage Obtain(bool isEntering, JadeiteRough? jade)
    {
        var message = Obtain<FocusStateChangedMessage>();
        message.IsEntering = isEntering;
        message.FocusedJade = jade;
        return message;
    }

    public void Dispose()
    {
        IsEntering = false;
        FocusedJade = null;
        Free(this);
    }
}
