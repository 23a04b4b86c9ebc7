namespace Ambervane.Tools.Art.Rooms.Modelling;

/// <summary>A drawing built up into a surface with heights and materials, and the lights that stand in it.</summary>
internal sealed class Relief
{
    private readonly Texel[] _texels;

    public Relief(string file)
    {
        Sheet = Drawing.Open(file);
        var box = Part.Numbers(Sheet.Own("viewBox"));
        (Width, Height) = ((int)box[2], (int)box[3]);
        _texels = new Texel[Width * Height];
        foreach (var part in Drawing.Shapes(Sheet))
        {
            if (part.Own("data-light") != null) Lights.Add(part);
            else new Piece(part).LayOn(this);
        }
    }

    /// <summary>The drawing's root, whose attributes describe the lamp and the air.</summary>
    public Part Sheet { get; }

    public List<Part> Lights { get; } = [];
    public int Width { get; }
    public int Height { get; }

    public ref Texel this[int x, int y] => ref _texels[y * Width + x];

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;
}
