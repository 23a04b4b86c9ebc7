/*
 * Copies an ending panel onto the canvas, fills in its scores, then dispatches the ending message,
 * which makes GameEntry leave play. Without a panel the message still goes out.
 */
using System.Globalization;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;

namespace Ambervane.Game.Days;

public sealed partial class GameManager
{
    private const string BestScoreKey = "BestScore";

    private static void ShowScores(EndingPanelController panel)
    {
        var score = DataManager.Instance.Coins;
        panel.SetSessionScore(score.ToString(CultureInfo.InvariantCulture));
        // Raised before it is shown: 120 coins against a stored 100 give 120 as the best score
        // too.
        if (Preferences.GetInt(BestScoreKey) < score) Preferences.SetInt(BestScoreKey, score);
        panel.SetBestScore(Preferences.GetInt(BestScoreKey).ToString(CultureInfo.InvariantCulture));
    }

    private void TriggerEnding(ITemplate<SceneObject>? template, bool isGoodEnding)
    {
        if (template?.Copy(_canvas?.Transform).Get<EndingPanelController>() is { } panel) ShowScores(panel);
        var message = MessageBase.Obtain<GameEndingMessage>();
        message.isGoodEnding = isGoodEnding;
        MessageManager.Instance().Dispatch(message);
    }
}
