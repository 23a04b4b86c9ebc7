namespace Ambervane.Game.Workshop;

/// <summary>Marks the bench: every stone the player owns is a child of it.</summary>
public sealed class SceneGroupWork : Component
{
    public static Transform? SpawnRoot { get; private set; }

    protected override void OnCreate() => SpawnRoot = Transform;

    protected override void OnDestroy() => SpawnRoot = null;
}
