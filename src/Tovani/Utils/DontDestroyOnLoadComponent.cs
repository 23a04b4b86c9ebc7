namespace Tovani;

public sealed class DontDestroyOnLoadComponent : Component
{
    protected override void OnCreate() => SceneObject.KeepAcrossLoads();
}
