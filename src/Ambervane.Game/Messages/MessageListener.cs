namespace Ambervane.Game.Messages;

/// <summary>A handler that hears messages for as long as its owner exists, active or not.</summary>
public sealed class MessageListener<T>(EngineObject owner, Action<T>? handler) : IMessageListener where T : IMessage
{
    private readonly EngineObject _owner = owner;
    private readonly Action<T>? _handler = handler;

    public EngineObject Owner => _owner;

    public bool IsValid => _owner.Exists();

    public void Invoke(IMessage message)
    {
        if (IsValid && message is T typed) _handler?.Invoke(typed);
    }
}
