/*
 * Names where a stroke points; None, the default, means undecided.
 */
namespace Tovani.Input;

public enum SwipeDirection { None, Left, Right, Up, Down, UpLeft, UpRight, DownLeft, DownRight }
