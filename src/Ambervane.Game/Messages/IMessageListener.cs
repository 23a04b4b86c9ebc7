/*
 * Lets the bus hold listeners of different message types in one list.
 */
namespace Ambervane.Game.Messages;

public interface IMessageListener
{
    EngineObject Owner { get; }

    bool IsValid { get; }

    void Invoke(IMessage message);
}
