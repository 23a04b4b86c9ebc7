/*
 * Carries the class of the wanted dialog, so that the sender needs no reference to whatever shows
 * it. Dispose clears it before pooling.
 */
namespace Ambervane.Game.Messages;

/// <summary>Asks for a dialog by its class.</summary>
public sealed class ShowDialogMessage : MessageBase, IDisposable
{
    public Type? dialogType;

    public static ShowDialogMessage Obtain(Type? dialogType)
    {
        var message = Obtain<ShowDialogMessage>();
        message.dialogType = dialogType;
        return message;
    }

    public void Dispose()
    {
        dialogType = null;
        Free(this);
    }
}
