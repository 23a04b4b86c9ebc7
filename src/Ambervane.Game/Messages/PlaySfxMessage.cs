/*
 * Carries one sound effect request over the bus; Send obtains, fills and dispatches the message in
 * one call.
 */
using Ambervane.Game.Audio;

namespace Ambervane.Game.Messages;

/// <summary>Asks for a sound effect.</summary>
public sealed class PlaySfxMessage : MessageBase, IDisposable
{
    public SfxType Type;

    public static PlaySfxMessage Obtain(SfxType type)
    {
        var message = Obtain<PlaySfxMessage>();
        message.Type = type;
        return message;
    }

    /// <summary>
    /// Listeners have run and the message is back in the pool when this returns.
    /// </summary>
    public static void Send(SfxType type) => MessageManager.Instance().Dispatch(Obtain(type));

    public void Dispose()
    {
        Type = default;
        Free(this);
    }
}
