namespace Ambervane.Game.Messages;

/// <summary>
/// An outline came from the catalogue onto the focused stone, and the overlay that adjusts outlines takes it up. It goes by
/// its scene object, so that the catalogue and the overlay need not know each other.
/// </summary>
public sealed class JadeShapeSpawnedMessage : MessageBase, IDisposable
{
    public SceneObject? Shape;

    public static JadeShapeSpawnedMessage Obtain(SceneObject shape)
    {
        var message = Obtain<JadeShapeSpawnedMessage>();
        message.Shape = shape;
        return message;
    }

    public void Dispose()
    {
        Shape = null;
        Free(this);
    }
}
