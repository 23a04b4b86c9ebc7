namespace Ambervane.Game.Messages;

/// <summary>Asks that the player be told something: a text of the table, filled with its arguments, that one button closes.</summary>
public sealed class ShowNoticeMessage : MessageBase, IDisposable
{
    public string? textKey;
    public object?[]? textArgs;

    public static ShowNoticeMessage Obtain(string textKey, params object?[] textArgs)
    {
        var message = Obtain<ShowNoticeMessage>();
        (message.textKey, message.textArgs) = (textKey, textArgs);
        return message;
    }

    /// <summary>Where nothing shows dialogs, nobody hears it.</summary>
    public static void Send(string textKey, params object?[] textArgs) => MessageManager.Instance().Dispatch(Obtain(textKey, textArgs));

    public void Dispose()
    {
        (textKey, textArgs) = (null, null);
        Free(this);
    }
}
