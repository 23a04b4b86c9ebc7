/*
 * Marks a class as something the bus can carry.
 */
namespace Ambervane.Game.Messages;

public interface IMessage;
