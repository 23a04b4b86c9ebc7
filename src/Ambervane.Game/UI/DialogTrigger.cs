/*
 * Passes a stored action on to DialogManager, naming the dialog only by the class of its
 * template's prototype, so hiding acts on the newest open dialog of that class.
 */
namespace Ambervane.Game.UI;

/// <summary>Lets a button show or hide a kind of dialog.</summary>
public sealed class DialogTrigger : Component
{
    internal ActionType _action = ActionType.Toggle;
    internal ITemplate<DialogBaseUI>? _targetPrefab;

    public enum ActionType { Show, Hide, Toggle }

    public void Setup(ActionType action, ITemplate<DialogBaseUI>? targetPrefab) => (_action, _targetPrefab) = (action, targetPrefab);

    public void Invoke()
    {
        // Without a template there is no class to name, so nothing happens.
        if (_targetPrefab?.Prototype.GetType() is not { } type) return;
        switch (_action)
        {
            case ActionType.Show: DialogManager.Instance.Show(type); break;
            case ActionType.Hide: DialogManager.Instance.Hide(type); break;
            case ActionType.Toggle: DialogManager.Instance.Toggle(type); break;
        }
    }
}
