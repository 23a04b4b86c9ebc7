/*
 * Loads the start scene on entry, unless it is already active.
 */
namespace Ambervane.Game.Core;

public sealed class StartMenuProcedure : GameProcedureBase
{
    public const string SceneName = "StartScene";

    public override void OnEnter()
    {
        if (Scene.Active?.Name != SceneName) Scene.Load(SceneName);
    }
}
