namespace Ambervane.Engine.Rendering;

/// <summary>A view that the real camera can take up. The active one of highest priority is the one shown.</summary>
public sealed class VirtualCamera : Component
{
    public int Priority;
    public float OrthographicSize = 5;

    /// <summary>When set, the view is centred on this and not on the virtual camera itself.</summary>
    public Transform? Follow;

    internal static List<VirtualCamera> Active { get; } = [];

    internal Vector3 Shot => new((Follow ?? Transform).Position, OrthographicSize);

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
