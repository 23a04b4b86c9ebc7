namespace Ambervane.Engine.Rendering;

/// <summary>Glides the camera on its object to the leading virtual camera.</summary>
public sealed class CameraRig : Component
{
    public float MoveSeconds = 0.4f;

    /// <summary>On a screen narrower than this the view grows taller, so that none of its width is lost.</summary>
    public float MinAspect;

    // Position in x and y, size in z.
    private Vector3? _shot;
    private Vector3 _from, _to;
    private float _elapsed;

    public bool IsMoving => _shot != _to;

    /// <summary>Before other late updates, which may want to know where the camera is.</summary>
    protected internal override int UpdateOrder => -1000;

    protected override void OnLateUpdate()
    {
        VirtualCamera? leader = null;
        foreach (var candidate in VirtualCamera.Active)
        {
            if (leader == null || candidate.Priority > leader.Priority) leader = candidate;
        }
        if (leader == null || SceneObject.Get<Camera>() is not { } camera) return;

        if (leader.Shot != _to) (_from, _to, _elapsed) = (_shot ?? leader.Shot, leader.Shot, 0);
        _elapsed += Time.Delta;
        var shot = _elapsed >= MoveSeconds || _from == _to ? _to : Vector3.Lerp(_from, _to, Scalar.SmoothStep(_elapsed / MoveSeconds));
        _shot = shot;
        Transform.Position = new(shot.X, shot.Y);
        camera.OrthographicSize = shot.Z * MathF.Max(1, MinAspect / camera.Aspect);
    }
}
