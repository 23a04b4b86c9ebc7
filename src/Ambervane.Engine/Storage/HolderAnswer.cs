namespace Ambervane.Engine.Storage;

/// <summary>What a copy that was turned away hears when it calls the one that holds the data folder.</summary>
public enum HolderAnswer : byte
{
    /// <summary>Nobody listens: the holder is still opening, or has closed.</summary>
    NotListening,

    /// <summary>It has come forward.</summary>
    CameForward,

    /// <summary>It is closing.</summary>
    Closing,

    /// <summary>No answer came in time, as from a holder that is stopped or hangs, or none can come on this system.</summary>
    Silent,
}
