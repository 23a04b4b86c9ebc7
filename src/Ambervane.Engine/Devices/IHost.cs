namespace Ambervane.Engine.Devices;

/// <summary>Everything the engine needs of the machine. One side is a real window, the other is headless.</summary>
public interface IHost
{
    IDisplay Display { get; }

    /// <summary>The host puts what the mouse and fingers do in here.</summary>
    PointerQueue Pointer { get; }

    /// <summary>The host takes the sound from here, if it has anything to play it on.</summary>
    AudioOutput Audio { get; }

    /// <summary>A steady clock; only differences mean anything.</summary>
    double Seconds { get; }

    /// <summary>The player's own folder for saves, preferences and logs.</summary>
    string DataFolder { get; }

    void OpenUrl(string url);
}
