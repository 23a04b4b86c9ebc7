namespace Ambervane.Game.Messages;

/// <summary>An outline was placed or removed.</summary>
public sealed class JadeShapeInstancesChangedMessage : MessageBase, IDisposable
{
    public static JadeShapeInstancesChangedMessage Obtain() => Obtain<JadeShapeInstancesChangedMessage>();

    public void Dispose() => Free(this);
}
