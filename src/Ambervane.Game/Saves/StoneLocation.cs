/*
 * Names the two places, market and workshop, that a stone's location can take.
 */
namespace Ambervane.Game.Saves;

public enum StoneLocation { Market, Workshop }
