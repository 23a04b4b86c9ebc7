namespace Ambervane.Engine.Rendering;

/// <summary>How a sprite is coloured and blended: a shader, if any, and its named properties.</summary>
public sealed class Material : EngineObject
{
    private static readonly List<Material> Loaded = [];

    private readonly Dictionary<string, int> _numbers = [];
    private readonly Dictionary<string, Texture?> _textures = [];

    public Material(string name, Shader? shader = null)
    {
        (Name, Shader) = (name, shader);
        Loaded.Add(this);
    }

    public static Material Default { get; } = new("Sprites-Default");

    public Shader? Shader { get; }

    /// <summary>Pixels shaded for each pixel of the sprite.</summary>
    public float Resolution { get; set; } = 1;

    /// <summary>How far from a pixel the shader reads the sprite, so that a small change is shaded again only nearby.</summary>
    public int Reach { get; init; }

    /// <summary>
    /// What the shader would make of the sprite as it was loaded or first uploaded, where that is known beforehand.
    /// The shader then runs only on what has changed since.
    /// </summary>
    public Texture? Untouched { get; init; }

    /// <summary>Goes up whenever a property is set.</summary>
    internal int Version { get; private set; }

    /// <summary>The first material of exactly this name that has not been destroyed.</summary>
    public static Material? Find(string name) => Loaded.Find(material => material.Name == name);

    /// <summary>"_SourceBlend", "_DestinationBlend" and "_BlendOp" are the blend state; see <see cref="Blending"/>.</summary>
    public void SetInt(string property, int value)
    {
        _numbers[property] = value;
        Version++;
    }

    public int GetInt(string property, int fallback = 0) => _numbers.GetValueOrDefault(property, fallback);

    public void SetTexture(string property, Texture? texture)
    {
        _textures[property] = texture;
        Version++;
    }

    public Texture? GetTexture(string property) => _textures.GetValueOrDefault(property);

    public override void DestroyNow()
    {
        base.DestroyNow();
        Loaded.Remove(this);
    }

    internal Material CreateInstance()
    {
        var copy = new Material(Name + " (Instance)", Shader) { Resolution = Resolution, Reach = Reach, Untouched = Untouched };
        foreach (var (property, value) in _numbers) copy.SetInt(property, value);
        foreach (var (property, texture) in _textures) copy.SetTexture(property, texture);
        return copy;
    }
}
