using Ambervane.Game.Workshop;

namespace Ambervane.Game.Tests.Hostile;

/// <summary>What a careful player must still be able to do, whatever came before.</summary>
internal static class SoberPlay
{
    /// <summary>Whatever is in the way goes first; then the way on.</summary>
    private static readonly string[] WayOn =
        ["CloseSettings", "Understood", "CloseTutorial", "Continue", "NewGame", "Decline", "PutDown", "StartWork", "ToWorkshop", "EndDay"];

    private static Rect Window => new(0, 0, Screen.Width, Screen.Height);

    extension(Control control)
    {
        public bool IsInReach => control.IsUsable && control.RectTransform.WorldRect.Center is var middle && Window.Contains(middle)
            && EventSystem.HitTest(middle)?.Transform.IsUnder(control.Transform) == true;
    }

    extension(GameDriver player)
    {
        /// <summary>Plays on to the day's end or through an ending's button. On the way, all goods must be in reach.</summary>
        public void ReachTheNextDay()
        {
            List<string> clicked = [];
            while (clicked.Count < 60)
            {
                // An open list closes on a click anywhere else.
                if (player.Find<Button>("Option") != null) player.Stage.Click(Vector2.One);
                player.Settle();
                var next = WayOn.Prepend("Primary").FirstOrDefault(name => player.Find<Button>(name) is { IsInReach: true });
                if (next is "PutDown") player.CheckOutlines();
                else if (Scene.Find<SceneGroupCameraSwitcher>() != null && player.Focused == null) CheckGoods();
                if (next == null) player.Stage.Wait(1);
                else if (player.Finishes(next)) return;
                clicked.Add(next ?? "nothing");
            }

            Assert.Fail($"No way on at {Screen.Size}, after clicking {string.Join(", ", clicked)}.");
        }

        private bool Finishes(string button)
        {
            var day = button == "EndDay" ? player.Game.CurrentDay : int.MaxValue;
            player.Click(button);
            return button == "Primary" ? player.Ending == null : day != int.MaxValue && player.Game.CurrentDay > day;
        }

        private void Settle()
        {
            player.Stage.Step(2);
            var rig = Scene.Find<CameraRig>()!;
            player.Stage.WaitUntil(() => !rig.IsMoving);
        }

        /// <summary>An outline that cannot be picked cannot be deleted, and its stone could never be cut.</summary>
        public void CheckOutlines() => Assert.All(player.Focused!.Shapes, outline => Assert.True(
            Grid(outline.HitCollider!.Bounds).Any(point => outline.HitCollider.Contains(point) && IsOpen(point.OnScreen())),
            $"{outline.Name} is out of reach at {outline.Transform.LocalPosition} in a window of {Screen.Size}."));
    }

    /// <summary>The room's stones and pieces are in view, and of a size to be picked without covering the rest.</summary>
    public static void CheckGoods()
    {
        var (view, inShop) = (Camera.Main!.View, Scene.Find<SceneGroupCameraSwitcher>()!.IsShopScene);
        Assert.All(Scene.FindAll<Draggable>().Where(goods => goods.Transform.Parent == SceneGroupWork.SpawnRoot != inShop), goods =>
        {
            var box = goods.SceneObject.Get<Collider2D>()!.Bounds;
            Assert.True(view.Contains(box.Center), $"{goods.Name} is out of view at {box.Center} in a window of {Screen.Size}.");
            Assert.True(box.Height < view.Height / 2 && box.Size.Length() > 0.1f, $"{goods.Name} measures {box.Size}.");
        });
    }

    private static bool IsOpen(Vector2 point) =>
        Window.Contains(point) && EventSystem.HitTest(point) is null or { Transform.Parent.SceneObject.Name: "AdjustOverlay" };

    private static IEnumerable<Vector2> Grid(Rect box) =>
        Enumerable.Range(0, 81).Select(i => box.Min + box.Size * new Vector2(i % 9 + 0.5f, i / 9 + 0.5f) / 9);
}
