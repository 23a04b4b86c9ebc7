using Ambervane.Game.UI;

namespace Ambervane.Game.Workshop;

/// <summary>Holds the grinder still while its panel is open, since a shell is ground by any press, even one on the interface.</summary>
public sealed class GrinderPause(FocusController focus) : Component
{
    protected override void OnEnable() => focus.SuspendScratching();

    protected override void OnDisable()
    {
        // A bid that is still waiting for its answer resumes the work itself.
        if (Scene.Find<PopupDialog>() == null) focus.ResumeScratching();
    }
}
