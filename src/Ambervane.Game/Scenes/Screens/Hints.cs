/*
 * Picks the text key for the hint line from the current state of the game, keeping none of its
 * own. The round is looked at first, then a stone in focus, then the room in view. Within each
 * method the first condition that fits wins, so the order of the tests is the order of importance.
 */
using Ambervane.Game.Days;
using Ambervane.Game.Saves;
using Ambervane.Game.Shop;
using Ambervane.Game.Stones;
using Ambervane.Game.UI;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Scenes;

/// <summary>What the line at the foot of the screen tells the player to do next.</summary>
internal sealed class Hints(SceneGroupCameraSwitcher switcher, FocusController focus)
{
    /// <summary>
    /// In the two named rounds the focus and the room are never consulted.
    /// </summary>
    public string CurrentKey() => GameManager.Instance.CurrentRoundType switch
    {
        RoundType.CollectJewelry => "HINT_MORNING",
        RoundType.BuyStones => GameManager.Instance.CollectedJewelry.Count > 0 ? "HINT_MARKET_WITH_GOODS" : "HINT_MARKET",
        _ when focus.FocusedJade is { } stone => InFocus(stone),
        _ => switcher.IsShopScene ? InShop() : InWorkshop(),
    };

    private static string InShop()
    {
        if (DialogManager.Instance.ActiveCount > 0) return "HINT_OFFER";
        if (GameManager.Instance.CollectedJewelry.Count == 0) return "HINT_SOLD_OUT";
        return CustomerVisitManager.Instance.RemainingVisitsToday > 0 ? "HINT_CUSTOMERS" : "HINT_CUSTOMERS_GONE";
    }

    private static string InWorkshop()
    {
        // With no spawn root the bench counts as empty.
        var bench = SceneGroupWork.SpawnRoot?.Children ?? [];
        for (var i = 0; i < bench.Count; i++)
        {
            // One unprocessed stone is enough; children without a JadeiteRough do not match the
            // pattern.
            if (bench[i].SceneObject.Get<JadeiteRough>() is { IsProcessed: false }) return "HINT_WORKSHOP";
        }
        var hasGoods = GameManager.Instance.CollectedJewelry.Count > 0;
        return hasGoods && CustomerVisitManager.Instance.RemainingVisitsToday > 0 ? "HINT_GO_SELL" : "HINT_ALL_DONE";
    }

    private string InFocus(JadeiteRough stone)
    {
        if (DialogManager.Instance.ActiveCount > 0) return "HINT_BID";
        // A button that is missing counts the same as a hidden one.
        if (focus._blueprintButton is not { ActiveSelf: true }) return "HINT_GRIND";
        if (stone.Shapes.Count == 0) return "HINT_CATALOGUE";
        // The misfit is read from the outline's tint, which must equal Color.Red exactly. Another
        // shade would give the cutting hint instead.
        return stone.Shapes.Exists(shape => shape.SceneObject.Get<SpriteRenderer>()?.Color == Color.Red) ? "HINT_MISFIT" : "HINT_CUT";
    }
}
