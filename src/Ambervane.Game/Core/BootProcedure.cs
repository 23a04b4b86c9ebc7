/*
 * Sets the frame rate, then runs the platform bootstrap as a routine on the game entry and moves
 * to the start menu only if that allows it. With no entry to host the routine, it goes straight to
 * the menu.
 */
using System.Collections;
using Ambervane.Game.Messages;
using Ambervane.Game.Platform;

namespace Ambervane.Game.Core;

/// <summary>Waits for the store's permission to play. Without it the game goes no further.</summary>
public sealed class BootProcedure : GameProcedureBase
{
    public const string SceneName = "BootScene";

    private bool _bootStarted;

    public override void OnEnter()
    {
        (App.TargetFrameRate, App.SyncInterval) = (60, 0);
        MessageManager.Instance();
        if (GameEntry.Instance.Exists()) GameEntry.Instance.StartRoutine(Boot());
        else SwitchProcedure<StartMenuProcedure>();
    }

    private IEnumerator Boot()
    {
        // This object is reused on re-entry, so the flag keeps the bootstrap to one run.
        if (_bootStarted) yield break;
        _bootStarted = true;
        yield return PlatformBootstrap.Run();
        if (PlatformBootstrap.CanEnterGame) SwitchProcedure<StartMenuProcedure>();
    }
}
