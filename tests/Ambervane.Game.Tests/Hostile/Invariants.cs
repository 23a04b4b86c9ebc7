/*
 * Ties the game's round, the scene shown, the stone in focus and the open dialogs together in
 * rules that fail the test when they part. Check looks at the state as a frame left it, so it can
 * run in the middle of a drag. CheckAtRest moves the pointer itself, so it may run only after the
 * hand has let go.
 */
using Ambervane.Game.Audio;
using Ambervane.Game.Saves;
using Ambervane.Game.UI;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Tests.Hostile;

/// <summary>What holds after every frame, whatever the player did in it.</summary>
internal static class Invariants
{
    public static void Check(GameDriver player)
    {
        Assert.True(player.Coins >= 0);
        // Elsewhere there is no round or stone to look at, so only the rule on coins holds.
        if (Scene.Active?.Name != "GameplayScene") return;
        var (game, dialogs) = (player.Game, DialogManager.Instance);
        var (round, inShop, focused) = (game.CurrentRoundType, game._cameraSwitcher!.IsShopScene, game._focusController!.FocusedJade);
        Assert.True(inShop || round == RoundType.ProcessStones, "The workshop shows before its round.");
        Assert.True(focused == null || (!inShop && focused.Exists()), "The stone in focus is gone, or the shop shows.");
        Assert.True(focused == null || focused.Transform.Parent == SceneGroupWork.SpawnRoot, "The stone in focus was not paid for.");
        Assert.True(!dialogs.IsActive(typeof(ConfirmationDialog)) || round == RoundType.BuyStones, "A stone is offered out of hours.");
        Assert.True(!dialogs.IsActive(typeof(PopupDialog)) || inShop || focused != null, "An offer is left over in the workshop.");
        Assert.True(dialogs.ActiveCount <= 1 || round != RoundType.ProcessStones, "Two offers are open at once.");
    }

    /// <summary>Once the hand is off, however it came off, the grinder is silent and nothing clings to the pointer.</summary>
    public static void CheckAtRest(Stage stage)
    {
        Assert.DoesNotContain(stage.Ear.Playing, clip => clip.Contains(nameof(SfxType.Machine_Working_LP), StringComparison.Ordinal));
        var goods = Scene.FindAll<Collider2D>().Select(collider => (collider, collider.Bounds)).ToList();
        // The bounds were noted before this move, so goods that still follow the pointer show up
        // as a changed box.
        stage.MoveTo(Pointer.Position + new Vector2(40));
        Assert.All(goods, before => Assert.Equal(before.Bounds, before.collider.Bounds));
    }
}
