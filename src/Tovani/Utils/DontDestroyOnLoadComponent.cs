using System.Diagnostics.CodeAnalysis;

/// <summary>Keeps its scene object when another scene is loaded.</summary>
[SuppressMessage("Design", "CA1050", Justification = "Meant to be at hand everywhere without a using.")]
public sealed class DontDestroyOnLoadComponent : Component
{
    protected override void OnCreate() => SceneObject.KeepAcrossLoads();
}
