/*
 * Selects each recognizer's handler; None and Stationary change nothing and give Possible.
 */
namespace Tovani.Input;

public enum PointerPhase { None, Began, Moved, Stationary, Ended, Cancelled }
