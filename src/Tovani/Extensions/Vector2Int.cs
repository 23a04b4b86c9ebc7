/*
 * Pairs two whole numbers and, as a record struct, compares them by value.
 */
namespace Tovani;

public readonly record struct Vector2Int(int X, int Y);
