namespace Tovani.Input;

/// <summary>What one sample did to a recognizer.</summary>
public enum GestureState { Possible, Began, Changed, Ended, Cancelled, Failed }
