using Ambervane.Game.Days;
using Ambervane.Game.Saves;
using Ambervane.Game.Scenes;
using Ambervane.Game.Stones;
using Ambervane.Game.UI;
using Ambervane.Game.Workshop;

namespace Ambervane.Harness;

/// <summary>Plays the shipped game as a player does: it may look at anything, but it acts only with the pointer.</summary>
public sealed partial class GameDriver(Stage stage)
{
    public Stage Stage => stage;
    public GameManager Game => GameManager.Instance!;
    public int Coins => DataManager.Instance!.Coins;
    public PopupDialog? Popup => Scene.Find<PopupDialog>();
    public EndingPanelController? Ending => Scene.Find<EndingPanelController>();

    /// <summary>The stones on show at the market, cheapest first.</summary>
    public List<JadeiteRough> Market => [.. Scene.FindAll<JadeiteRough>().Except(Bench).OrderBy(stone => stone.PurchasePrice)];

    public List<JadeiteRough> Bench => [.. SceneGroupWork.SpawnRoot!.Children.Select(child => child.SceneObject.Get<JadeiteRough>()!)];

    /// <summary>Starts the game and waits for the start menu.</summary>
    public static GameDriver Boot(Stage stage)
    {
        GameScenes.Start();
        stage.WaitUntil(() => Scene.Active?.Name == "StartScene");
        stage.Step();
        return new(stage);
    }

    /// <summary>A new game with the tutorial closed and the first market open.</summary>
    public static GameDriver NewGame(Stage stage)
    {
        var driver = Boot(stage);
        driver.StartNewGame();
        driver.Click("CloseTutorial");
        return driver;
    }

    /// <summary>Clicks New game on the start menu and, over a saved game, says yes to the question.</summary>
    public void StartNewGame()
    {
        var overASave = SaveManager.Instance.HasGameData();
        Click("NewGame");
        if (overASave) Click("Agree");
    }

    /// <summary>Quits, starts again and continues the saved game.</summary>
    public void RestartAndContinue()
    {
        stage.Restart();
        Boot(stage).Click("Continue");
    }

    /// <summary>The showing component whose object has this name; of several, the one in front.</summary>
    public T? Find<T>(string name) where T : Component => Scene.FindAll<T>().LastOrDefault(found => found.Name == name);

    public string Text(string name) => Require<Label>(name).Text;

    /// <summary>Clicks a control by the name of its object and lets what follows have its first frame.</summary>
    public void Click(string name)
    {
        stage.Click(Require<Control>(name));
        stage.Step();
        WaitForCamera();
    }

    /// <summary>Opens a dropdown and clicks an option, turning the wheel until it shows.</summary>
    public void Choose(string dropdown, string option)
    {
        Click(dropdown);
        var options = Require<Dropdown>(dropdown).Options.Count;
        stage.MoveTo(Require<Button>("Option").RectTransform.WorldRect.Center);
        for (var turn = 0; Row() == null && turn < 2 * options; turn++) stage.Scroll(turn < options ? -1 : 1);
        stage.Click(Row() ?? throw new InvalidOperationException($"The list has no option '{option}'."));
        stage.Step();

        Button? Row() => Scene.FindAll<Button>()
            .FirstOrDefault(row => row.Name == "Option" && row.SceneObject.GetInChildren<Label>()!.Text == option);
    }

    public void Buy(JadeiteRough stone)
    {
        stage.Click(stone.Transform.Position.OnScreen());
        stage.Step();
        Click("Agree");
    }

    public void Swipe(bool left)
    {
        // Above the mat and the cloth, where there is never anything to drag.
        var from = new Vector2(Screen.Width / 2f, (Camera.Main!.Transform.Position + new Vector2(0, 4.25f)).OnScreen().Y);
        stage.Drag(from, from + new Vector2(left ? -300 : 300, 0));
        WaitForCamera();
    }

    /// <summary>Ends the day from the workshop and waits for the next market or for an ending.</summary>
    public void EndDay()
    {
        Click("EndDay");
        WaitForMarket();
    }

    /// <summary>Lets the morning's jewelry be laid out. An ending cuts the wait short.</summary>
    public void WaitForMarket()
    {
        stage.WaitUntil(() => Ending != null || Game.CurrentRoundType == RoundType.BuyStones, 120);
        stage.Step();
    }

    /// <summary>Lets days go by with nothing bought or sold.</summary>
    public void IdleToAnEnding() => PlayToAnEnding(() =>
    {
        if (Game.CurrentRoundType == RoundType.BuyStones) Click("StartWork");
        EndDay();
    });

    /// <summary>Plays a day at a time until an ending shows, and fails, naming the day and the purse, if none has after so many.</summary>
    public void PlayToAnEnding(Action playDay, int mostDays = 60)
    {
        for (var days = 0; Ending == null; days++)
        {
            if (days == mostDays)
            {
                throw new TimeoutException($"Still waiting for an ending after {days} days, on day {Game.CurrentDay + 1} with {Coins} coins.");
            }
            playDay();
        }
    }

    /// <summary>In the shop during the workshop round: waits for the next offer and answers it.</summary>
    public void ServeCustomer(bool accept = true)
    {
        stage.WaitUntil(() => Popup != null, 60);
        Click(accept ? "Agree" : "Decline");
    }

    private T Require<T>(string name) where T : Component =>
        Find<T>(name) ?? throw new InvalidOperationException($"No {typeof(T).Name} named '{name}' is showing.");

    private void WaitForCamera()
    {
        stage.Step();
        var rig = Scene.Find<CameraRig>();
        stage.WaitUntil(() => rig is not { IsDestroyed: false, IsMoving: true });
    }
}
