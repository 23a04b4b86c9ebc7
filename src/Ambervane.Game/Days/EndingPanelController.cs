using System.ComponentModel;
using Ambervane.Game.Core;
using Ambervane.Game.Saves;
using Component = Ambervane.Engine.Scenes.Component;

namespace Ambervane.Game.Days;

/// <summary>Either of the two ending panels. Its template binds the buttons.</summary>
public sealed class EndingPanelController : Component
{
    [Description("勾选表示 GoodEnding，主按钮行为为继续游戏；不勾选为 BadEnding，主按钮行为为再来一局（强制新游戏）")]
    internal bool _isGoodEnding;

    [Description("主按钮（GoodEnding：继续游戏 / BadEnding：再来一局）")]
    internal Button? _primaryButton;

    [Description("返回主菜单按钮")]
    internal Button? _returnMenuButton;

    [Description("本次得分文本")]
    internal Label? _sessionScoreText;

    [Description("最高得分文本")]
    internal Label? _bestScoreText;

    public void SetSessionScore(string score) => _sessionScoreText?.Text = $"[{score}]";

    public void SetBestScore(string score) => _bestScoreText?.Text = $"[{score}]";

    public void OnPrimaryActionClicked()
    {
        if (_isGoodEnding)
        {
            // The new day has begun behind the panel. Announcing it again brings its music back and leaves the round as it is.
            GameManager.DispatchRoundChanged(previousRound: -1, (int)RoundType.CollectJewelry);
        }
        else
        {
            DataManager.ForceNewGame();
            GameplayProcedure.ForceReload = true;
        }
        SceneObject.Destroy();
        GameEntry.Instance.GoToGame();
    }

    public void OnReturnMenuClicked()
    {
        SceneObject.Destroy();
        GameEntry.Instance.GoToMenu();
    }
}
