using SkiaSharp;

namespace Ambervane.Engine.UI;

/// <summary>The root of an interface laid over the screen. Later children are drawn over earlier ones.</summary>
public sealed class Canvas : Element
{
    private static readonly List<Canvas> Active = [];
    private static readonly SKRoundRect Oval = new();

    /// <summary>The layout's size. It is scaled to fit the screen whole, and the canvas grows to fill what is left.</summary>
    public Vector2 ReferenceSize = new(1920, 1080);

    /// <summary>Screen pixels for each unit of the layout.</summary>
    public float Scale => Transform.LocalScale.X;

    internal static void FitAllToScreen() => Active.ForEach(canvas => canvas.FitToScreen());

    /// <summary>From the layout's screen points, whose y grows upward, to the target's pixels.</summary>
    private static Matrix3x2 ScreenToTarget => Matrix3x2.CreateTranslation(0, -Screen.Height) * Matrix3x2.CreateScale(1, -1);

    internal static void DrawAll(SKCanvas screen)
    {
        var screenToTarget = ScreenToTarget;
        foreach (var canvas in Active) Draw(screen, canvas.Transform, screenToTarget, 1, Look.Normal);
    }

    /// <summary>A branch as it would look if it and everything above it were shown.</summary>
    internal static void DrawShownOrNot(SKCanvas screen, Transform branch) =>
        Draw(screen, branch, (branch.Parent?.LocalToWorld ?? Matrix3x2.Identity) * ScreenToTarget, 1, Look.Normal, shownOrNot: true);

    internal static Graphic? HitTestAll(Vector2 screenPoint)
    {
        Graphic? hit = null;
        for (var i = Active.Count - 1; hit == null && i >= 0; i--) hit = HitTest(Active[i].Transform, screenPoint);
        return hit;
    }

    protected override void OnEnable()
    {
        Active.Add(this);
        FitToScreen();
    }

    protected override void OnDisable() => Active.Remove(this);

    private static void Draw(
        SKCanvas screen, Transform node, in Matrix3x2 parentToTarget, float alpha, Look look, bool shownOrNot = false)
    {
        var owner = node.SceneObject;
        alpha *= shownOrNot ? 1 : owner.Get<CanvasGroup>()?.Alpha ?? 1;
        if (!(shownOrNot || owner.ActiveInHierarchy) || alpha <= 0) return;

        look = owner.Get<Control>()?.Look ?? look;
        var toTarget = node.LocalToParent * parentToTarget;
        var saved = screen.Save();
        screen.Enter(toTarget);
        foreach (var component in owner.Components)
        {
            if (component is Graphic graphic && (shownOrNot || graphic.IsActive))
            {
                graphic.Draw(screen, graphic.Color with { A = graphic.Color.A * alpha }, look);
            }
            if (component is not RoundMask mask) continue;
            Oval.SetOval(mask.RectTransform.Rect.Flipped());
            screen.ClipRoundRect(Oval, antialias: true);
        }
        foreach (var child in node.ChildList) Draw(screen, child, toTarget, alpha, look, shownOrNot);
        screen.RestoreToCount(saved);
    }

    private static Graphic? HitTest(Transform node, Vector2 screenPoint)
    {
        var owner = node.SceneObject;
        if (!owner.ActiveInHierarchy || owner.Get<CanvasGroup>() is { BlocksPointer: false }) return null;
        for (var i = node.ChildList.Count - 1; i >= 0; i--)
        {
            if (HitTest(node.ChildList[i], screenPoint) is { } hit) return hit;
        }
        return owner.Get<Graphic>() is { IsActive: true, BlocksPointer: true } own && own.RectTransform.ContainsScreenPoint(screenPoint)
            ? own : null;
    }

    private void FitToScreen()
    {
        var scale = MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);
        var rect = RectTransform;
        (rect.SizeDelta, rect.LocalScale, rect.Position) = (Screen.Size / scale, new(scale), Screen.Size / 2);
    }
}
