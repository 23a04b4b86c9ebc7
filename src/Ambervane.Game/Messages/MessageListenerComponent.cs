/*
 * Records the listeners registered through it, so that destroying the scene object removes them
 * from the bus. MessageManager.ListenOn gets or adds the component, then calls Listen.
 */
namespace Ambervane.Game.Messages;

/// <summary>Takes a scene object's listeners off the bus when the object is destroyed.</summary>
public sealed class MessageListenerComponent : Component
{
    private readonly List<IMessageListener> _listeners = [];

    public static MessageListenerComponent GetOrCreate(Component owner)
    {
        MessageManager.Require(owner);
        return owner.SceneObject.Get<MessageListenerComponent>() ?? owner.SceneObject.Add<MessageListenerComponent>();
    }

    public MessageListener<T> Listen<T>(EngineObject owner, Action<T> handler) where T : IMessage
    {
        // This must be the bus's Listen: ListenOn would come back here and recurse without end.
        var listener = MessageManager.Instance().Listen(owner, handler);
        _listeners.Add(listener);
        return listener;
    }

    protected override void OnDestroy()
    {
        foreach (var listener in _listeners) MessageManager.Instance().RemoveListener(listener);
        _listeners.Clear();
    }
}
