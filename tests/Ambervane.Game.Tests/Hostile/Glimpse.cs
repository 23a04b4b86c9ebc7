using SkiaSharp;

namespace Ambervane.Game.Tests.Hostile;

internal static class Glimpse
{
    private const int Size = 64;
    private const float Coarseness = 16;

    /// <summary>Makes every drawing call, but fills only a corner and shades coarsely: a whole frame takes the CPU seconds.</summary>
    public static void Draw()
    {
        var materials = Scene.FindAll<Renderer>().Select(renderer => renderer.SharedMaterial).Distinct().ToList();
        using var corner = SKSurface.Create(new SKImageInfo(Size, Size));
        materials.ForEach(material => material.Resolution /= Coarseness);
        try
        {
            Frame.Draw(corner.Canvas);
        }
        finally
        {
            materials.ForEach(material => material.Resolution *= Coarseness);
        }
    }
}
