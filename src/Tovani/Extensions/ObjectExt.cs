using System.Diagnostics.CodeAnalysis;

namespace Tovani;

public static class ObjectExt
{
    /// <summary>A destroyed engine object counts as null.</summary>
    public static bool IsNull([NotNullWhen(false)] this object? obj) => obj is null or EngineObject { IsDestroyed: true };

    public static bool IsDefault<T>(this T structObject) where T : struct => EqualityComparer<T>.Default.Equals(structObject, default);

    /// <summary>Copies a graph of serializable objects, with its shared references and cycles.</summary>
    public static T DeepClone<T>(this T obj) => obj is null ? obj : (T)GraphCopier.Copy(obj);

    public static T GetOrAddComponent<T>(this SceneObject go) where T : Component, new() => go.Get<T>() ?? go.Add<T>();
}
