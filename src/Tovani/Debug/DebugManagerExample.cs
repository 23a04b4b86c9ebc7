/*
 * Sends sample messages to the static logger, whose methods are called by bare name thanks to the
 * static using. OnStart sends a plain message of three levels, one with a context object and one
 * caught exception. The two public Demonstrate methods depend on no state and on no earlier call,
 * so they can run in any order and repeatedly.
 */
using System.ComponentModel;
using static Tovani.Utils.DebugManager;
using Component = Ambervane.Engine.Scenes.Component;

namespace Tovani.Utils;

/// <summary>Shows each way of using the logger. At the default level only its errors appear.</summary>
public sealed class DebugManagerExample : Component
{
    [DisplayName("Test All Categories")]
    public void DemonstrateCategories()
    {
        LogInfo("General information", LogCategory.General);
        LogInfo("Cat action performed", LogCategory.Cat);
        LogInfo("Room updated", LogCategory.Plant);
        LogInfo("UI element clicked", LogCategory.UI);
        LogInfo("Steam achievement unlocked", LogCategory.Steamworks);
        LogInfo("Language changed", LogCategory.Localization);
        LogInfo("AI decision made", LogCategory.AI);
        LogInfo("Physics collision detected", LogCategory.Physics);
        LogInfo("Audio clip played", LogCategory.Audio);
        LogInfo("Network message received", LogCategory.Network);
        LogInfo("Performance metrics updated", LogCategory.Performance);
        LogInfo("Test completed", LogCategory.Test);
    }

    [DisplayName("Test All Log Levels")]
    public void DemonstrateLogLevels()
    {
        // The calls rise in severity in the order of LogLevel, so a minimum level cuts the list
        // off from the top.
        LogDebug("Debug level - detailed information");
        LogInfo("Info level - general information");
        LogWarning("Warning level - potential issue");
        LogError("Error level - error occurred");
        LogFatal("Fatal level - critical error");
    }

    protected override void OnStart()
    {
        LogInfo("This is a general message");
        LogWarning("This is a warning");
        LogError("This is an error");
        // The argument is named because the category is left out before it.
        LogInfo("Message with context", context: this);
        try
        {
            // Thrown rather than just constructed, since an exception gets its stack trace only
            // when it is thrown.
            throw new InvalidOperationException("Test exception");
        }
        catch (InvalidOperationException exception)
        {
            LogException(exception, LogCategory.Test, this);
        }
    }
}
