using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>
/// An SkSL function from a pixel of a sprite (y down) to a premultiplied colour. It may declare the sprite as
/// <c>uniform shader _MainTex</c>, its size as <c>uniform float2 _Size</c>, and any texture of the material by its
/// property name, stretched over the sprite. It cannot depend on time or place, because its result is kept.
/// </summary>
public sealed class Shader
{
    public Shader(string name, string source)
    {
        Name = name;
        Effect = SKRuntimeEffect.CreateShader(source, out var errors) ?? throw new InvalidDataException($"Shader '{name}': {errors}");
    }

    public string Name { get; }

    internal SKRuntimeEffect Effect { get; }

    /// <summary>The shader in the file of that name under content/Shaders, or null.</summary>
    public static Shader? Find(string name) =>
        Resources.Shared($"Shaders/{name}.sksl", path => Resources.LoadText(path) is { } source ? new Shader(name, source) : null);
}
