namespace Ambervane.Game.UI;

/// <summary>Stacks its active children downward, so that a hidden button leaves no gap.</summary>
public sealed class Column : Component
{
    /// <summary>From one child's middle to the next.</summary>
    public float Pitch { get; init; }

    protected override void OnLateUpdate()
    {
        for (int i = 0, row = 0; i < Transform.Children.Count; i++)
        {
            if (Transform.Children[i].SceneObject.ActiveSelf) Transform.Children[i].LocalPosition = new(0, -Pitch * row++);
        }
    }
}
