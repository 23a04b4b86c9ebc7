/*
 * Ties a class name to a texture function and a finish, which Piece applies and the lighting
 * reads. Piece calls the texture with a seed and a point in the shape's own units, and gets a tone
 * and a bump back. The bump raises the surface. The tone becomes a colour factor of exp(Response *
 * tone), so a tone of 0 changes nothing; in a patchy material it thins the cover instead, and the
 * colour stays even.
 */
namespace Ambervane.Tools.Art.Rooms.Modelling;

/// <summary>What a shape is made of, named by its class attribute.</summary>
internal sealed record Material(Texture Texture, Finish Finish)
{
    /// <summary>How strongly red, green and blue follow the texture: dark wood turns redder, pale jade whiter.</summary>
    public Vector3 Response { get; init; } = Vector3.One;

    /// <summary>Whether the texture decides where the shape shows at all, as with dust and mist.</summary>
    public bool Patchy { get; init; }

    /// <summary>
    /// Finish values left out keep their defaults. A jade tone of 0.1 multiplies red by exp(0.17),
    /// about 1.19, but green by only 1.08. "plain" has no tone or bump, yet still replaces the
    /// finish beneath, unlike a shape without a class. Names are case-sensitive, and an unknown one
    /// throws, so a misspelt class stops the bake.
    /// </summary>
    public static Material Named(string name) => name switch
    {
        "wood" => new(Textures.Wood, new(Shine: 0.22f, Polish: 0.4f)) { Response = new(0.9f, 1.05f, 1.1f) },
        "rosewood" => new(Textures.Wood, new(Shine: 0.6f, Polish: 0.7f)) { Response = new(0.9f, 0.9f, 0.7f) },
        "linen" => new(Textures.Linen, new()),
        "felt" => new(Textures.Felt, new()),
        "velvet" => new(Textures.Velvet, new()) { Response = new(1, 1.2f, 1.1f) },
        "silk" => new(Textures.Smooth, new(Shine: 0.3f, Polish: 0.2f, Metal: 0.45f)),
        "paper" => new(Textures.Paper, new()),
        "leather" => new(Textures.Pitted, new(Shine: 0.2f, Polish: 0.3f)),
        "clay" => new(Textures.Paper, new(Shine: 0.42f, Polish: 0.48f)),
        "glaze" => new(Textures.Smooth, new(Shine: 1, Polish: 0.9f)),
        "enamel" => new(Textures.Pitted, new(Shine: 0.6f, Polish: 0.62f)),
        "brass" => new(Textures.Tarnish, new(Shine: 1, Polish: 0.55f, Metal: 1)) { Response = new(1, 1, 0.8f) },
        "steel" => new(Textures.Brushed, new(Shine: 1, Polish: 0.6f, Metal: 1)),
        "grit" => new(Textures.Grit, new(Shine: 0.1f, Polish: 0.3f)),
        "rock" => new(Textures.Rock, new(Shine: 0.1f, Polish: 0.3f)),
        "jade" => new(Textures.Cloudy, new(Shine: 1, Polish: 0.88f, Clarity: 1)) { Response = new(1.7f, 0.75f, 1.35f) },
        "water" => new(Textures.Ripples, new(Shine: 1, Polish: 1, Clarity: 0.4f)),
        "petal" => new(Textures.Smooth, new(Shine: 0.08f, Polish: 0.3f, Clarity: 0.5f)),
        "plaster" => new(Textures.Plaster, new()),
        "tiles" => new(Textures.Tiles, new(Shine: 0.45f, Polish: 0.5f)),
        "brick" => new(Textures.Brick, new()),
        "paving" => new(Textures.Paving, new(Shine: 0.3f, Polish: 0.6f, Wet: 0.58f)),
        "puddle" => new(Textures.Smooth, new(Wet: 1)),
        "dust" => new(Textures.Powder, new()) { Patchy = true },
        "mist" => new(Textures.Wisps, new()) { Patchy = true },
        "plain" => new((_, _, _) => default, new()),
        _ => throw new InvalidDataException($"There is no material called '{name}'."),
    };
}
