/*
 * Names three kinds of jade layout: crack, seed water and colour band.
 */
namespace Ambervane.Game.Stones;

public enum JadeLayoutType { Crack, SeedWater, ColorBand }
