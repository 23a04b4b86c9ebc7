namespace Ambervane.Game.Textures;

/// <summary>Paints brush tips: white squares whose alpha is the shape.</summary>
public static class BrushTextureGenerator
{
    public const string OutputFolder = "Assets/Generated/Brushes";

    public enum BrushShape { Circle, SoftCircle, Square, SoftSquare, Diamond }

    /// <param name="hardness">How far out, from 0 to 1, a soft shape keeps its full strength.</param>
    public static Texture2D Generate(BrushShape shape, int size, float hardness)
    {
        var texture = new Texture2D(size, size);
        texture.SetPixels(Array.ConvertAll(Alphas(shape, size, hardness), alpha => (Color.White with { A = alpha }).ToBytes()));
        texture.Upload();
        return texture;
    }

    /// <summary>The tip's alphas before they are rounded to bytes, row by row from the bottom.</summary>
    public static float[] Alphas(BrushShape shape, int size, float hardness)
    {
        var alphas = new float[size * size];
        var half = size / 2f;
        for (var i = 0; i < alphas.Length; i++)
        {
            var (y, x) = Math.DivRem(i, size);
            alphas[i] = AlphaAt(shape, Vector2.Abs(new(x - half, y - half)) / half, hardness);
        }
        return alphas;
    }

    /// <summary>Writes a PNG file under the working folder and answers its path.</summary>
    public static string SaveAsAsset(Texture2D tex, string filename)
    {
        Directory.CreateDirectory(OutputFolder);
        var path = $"{OutputFolder}/{filename}.png";
        File.WriteAllBytes(path, tex.EncodePng());
        return path;
    }

    private static float AlphaAt(BrushShape shape, Vector2 offset, float hardness) => shape switch
    {
        BrushShape.Circle => Falloff(offset.Length(), 1),
        BrushShape.SoftCircle => Falloff(offset.Length(), hardness),
        BrushShape.Square => 1,
        BrushShape.SoftSquare => Falloff(MathF.Max(offset.X, offset.Y), hardness),
        BrushShape.Diamond => Falloff(offset.X + offset.Y, 1),
        _ => 0,
    };

    private static float Falloff(float distance, float hardness) =>
        distance <= hardness ? 1 : distance <= 1 ? 1 - (distance - hardness) / (1 - hardness) : 0;
}
