using Tovani;

namespace Ambervane.Game.Messages;

/// <summary>
/// Messages are pooled. One belongs to its sender until it is dispatched and is wiped right afterwards,
/// so neither sender nor listener may keep it.
/// </summary>
public class MessageBase : IMessage
{
    public static T Obtain<T>() where T : MessageBase, new() => Pool<T>.Obtain();

    public static void Free<T>(T message) where T : MessageBase, new() => Pool<T>.Free(message);

    public static void Clear<T>() where T : MessageBase, new() => Pool<T>.ClearCache();
}
