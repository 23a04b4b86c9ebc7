using System.ComponentModel;
using Ambervane.Game.Audio;
using Ambervane.Game.Core;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;
using Component = Ambervane.Engine.Scenes.Component;

namespace Ambervane.Game.UI;

/// <summary>The start menu's three choices. The scene binds the buttons.</summary>
public sealed class StartSceneController : Component
{
    [Description("继续游戏按钮，无存档时隐藏")]
    internal Button? _continueButton;

    internal Button? _exitButton;

    /// <summary>Over a saved game it asks first: the new game's first day replaces it.</summary>
    public void OnStartClicked()
    {
        if (!SaveManager.Instance.HasGameData())
        {
            StartNewGame();
            return;
        }

        PlaySfxMessage.Send(SfxType.UIclick);
        DialogManager.Instance.ShowOrReuse<ConfirmationDialog>()?.SetupLocalized("DIALOG_NEW_GAME_OVER_SAVE", onAgree: StartNewGame);
    }

    public void OnContinueClicked()
    {
        if (!SaveManager.Instance.HasGameData()) return;
        PlaySfxMessage.Send(SfxType.StartGame);
        GameEntry.Instance.GoToGame();
    }

    public void OnExitGameClicked() => App.Quit();

    protected override void OnStart()
    {
        DialogManager.Instance.Initialize();

        // Asking for the audio manager makes it if need be, which starts the menu's music.
        _ = AudioManager.Instance;
        _continueButton?.SceneObject.SetActive(SaveManager.Instance.HasGameData());
        DataManager.Instance.TellOfUnreadableSave();
    }

    private static void StartNewGame()
    {
        PlaySfxMessage.Send(SfxType.StartGame);
        DataManager.ForceNewGame();
        GameEntry.Instance.GoToGame();
    }
}
