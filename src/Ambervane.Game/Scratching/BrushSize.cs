/*
 * Names three brush sizes, with Small as the zero, default value.
 */
namespace Ambervane.Game.Scratching;

public enum BrushSize { Small, Medium, Large }
