using Tovani;

namespace Ambervane.Game.Messages;

/// <summary>The bus. A message reaches the listeners of exactly its class at once, on the sender's stack, newest listener first.</summary>
public sealed class MessageManager
{
    private static MessageManager? _manager;

    private readonly Dictionary<Type, List<IMessageListener>> _listenersByType = [];

    static MessageManager() => ProcessState.OnReset(() => _manager = null);

    public static MessageManager Instance() => _manager ??= new();

    /// <summary>Listens until the owner's scene object is destroyed.</summary>
    public MessageListener<T> ListenOn<T>(Component owner, Action<T> handler) where T : IMessage
    {
        Require(owner);
        ArgumentNullException.ThrowIfNull(handler);
        return MessageListenerComponent.GetOrCreate(owner).Listen(owner, handler);
    }

    /// <summary>Nothing remembers this listener: once its owner is gone, the next message of its class drops it.</summary>
    public MessageListener<T> Listen<T>(EngineObject owner, Action<T> handler) where T : IMessage
    {
        Require(owner);
        ArgumentNullException.ThrowIfNull(handler);
        if (!_listenersByType.TryGetValue(typeof(T), out var listeners)) _listenersByType[typeof(T)] = listeners = [];
        var listener = new MessageListener<T>(owner, handler);
        listeners.Add(listener);
        return listener;
    }

    public void RemoveListener<T>(MessageListener<T>? listener) where T : IMessage => RemoveListener((IMessageListener?)listener);

    public void RemoveListener(IMessageListener? listener) => RemoveWhere(other => other == listener);

    public void RemoveListeners(EngineObject? owner)
    {
        if (owner.Exists()) RemoveWhere(listener => listener.Owner == owner);
    }

    public void Clear() => _listenersByType.Clear();

    /// <summary>Dead listeners count until a dispatch drops them.</summary>
    public int GetListenerCount<T>() where T : IMessage => _listenersByType.GetValueOrDefault(typeof(T))?.Count ?? 0;

    /// <summary>Delivers the message and recycles it. A handler's failure ends the delivery and reaches the sender.</summary>
    public void Dispatch(IMessage? message)
    {
        if (message == null) return;
        if (_listenersByType.TryGetValue(message.GetType(), out var listeners)) DispatchToListeners(listeners, message);
        DisposeMessage(message);
    }

    internal static void Require(EngineObject? owner)
    {
        if (!owner.Exists()) throw new ArgumentNullException(nameof(owner));
    }

    private static void DispatchToListeners(List<IMessageListener> listeners, IMessage message)
    {
        // Handlers may add and remove listeners, so the walk is over a copy.
        var audience = ListPool<IMessageListener>.Obtain();
        audience.AddRange(listeners);
        for (var i = audience.Count - 1; i >= 0; i--)
        {
            if (!audience[i].IsValid) listeners.Remove(audience[i]);
            else if (listeners.Contains(audience[i])) audience[i].Invoke(message);
        }

        ListPool<IMessageListener>.Free(audience);
    }

    private static void DisposeMessage(IMessage message) => (message as IDisposable)?.Dispose();

    private void RemoveWhere(Predicate<IMessageListener> unwanted)
    {
        foreach (var (type, listeners) in _listenersByType)
        {
            listeners.RemoveAll(unwanted);
            if (listeners.Count == 0) _listenersByType.Remove(type);
        }
    }
}
