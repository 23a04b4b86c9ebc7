/*
 * Holds a single reference to the open panel, and OpenUI hides the old panel before it shows the
 * new one. Each update forgets a panel that was switched off elsewhere, or closes the current one
 * on a press that hits no interface element.
 */
using System.ComponentModel;
using Ambervane.Game.Core;

namespace Ambervane.Game.UI;

/// <summary>Keeps one pop-up panel open at a time; a press anywhere off the interface closes it.</summary>
public sealed class UIManager : SingletonMono<UIManager>
{
    [Category("当前打开的 UI")]
    internal SceneObject? _currentOpenUI;

    public void OpenUI(SceneObject uiObject)
    {
        // Closing comes first, so that reopening the panel already open still leaves it active.
        CloseCurrentUI();
        _currentOpenUI = uiObject;
        uiObject.SetActive(true);
    }

    public void CloseCurrentUI()
    {
        if (_currentOpenUI.Exists()) _currentOpenUI.SetActive(false);
        _currentOpenUI = null;
    }

    public bool IsPointerOverUI() => EventSystem.HitTest(Pointer.Position) != null;

    protected override void OnUpdate() => CheckCloseByClickOutside();

    private void CheckCloseByClickOutside()
    {
        if (_currentOpenUI is not { ActiveSelf: true }) _currentOpenUI = null;
        else if (Pointer.Pressed && !IsPointerOverUI()) CloseCurrentUI();
    }
}
