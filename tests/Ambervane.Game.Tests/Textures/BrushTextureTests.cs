/*
 * Checks the brush tips by sampling the alpha of a few pixels per shape, and the PNG that a tip is
 * saved as.
 */
using static Ambervane.Game.Textures.BrushTextureGenerator;

namespace Ambervane.Game.Tests.Textures;

public sealed class BrushTextureTests
{
    /// <summary>
    /// On a 64-pixel tip the centre is (32, 32) and the half-width 32, so (56, 32) lies 24/32 =
    /// 0.75 of the way out. At hardness 0.5 the soft shapes fade over the outer half: (1 - 0.75) /
    /// 0.5 gives 128. The probe (56, 48) is 0.90 out for a circle, which leaves 50, but still 0.75
    /// for a square.
    /// </summary>
    [Theory]
    [InlineData(BrushShape.Circle, 0.5f, new byte[] { 255, 255, 255, 255, 0 })]
    [InlineData(BrushShape.SoftCircle, 0.5f, new byte[] { 255, 128, 0, 50, 0 })]
    [InlineData(BrushShape.SoftCircle, 1, new byte[] { 255, 255, 255, 255, 0 })]
    [InlineData(BrushShape.Square, 0.5f, new byte[] { 255, 255, 255, 255, 255 })]
    [InlineData(BrushShape.SoftSquare, 0.5f, new byte[] { 255, 128, 0, 128, 128 })]
    [InlineData(BrushShape.Diamond, 0.5f, new byte[] { 255, 255, 255, 0, 0 })]
    [InlineData((BrushShape)9, 0.5f, new byte[] { 0, 0, 0, 0, 0 })]
    public void A_tip_has_its_shape(BrushShape shape, float hardness, byte[] alphas)
    {
        (int X, int Y)[] probes = [(48, 32), (56, 32), (0, 32), (56, 48), (8, 8)];
        var tip = Generate(shape, 64, hardness);

        Assert.Equal(alphas.Select(alpha => new Color32(255, 255, 255, alpha)), probes.Select(at => tip.Pixels[at.X + at.Y * 64]));
    }

    [Fact]
    public void A_tip_is_saved_under_the_working_folder()
    {
        using var stage = new Stage();
        // The asset path is relative and the current directory belongs to the whole process, so
        // the old one is kept here and put back in the finally block, before the stage is
        // disposed.
        var (tip, workingFolder) = (Generate(BrushShape.Diamond, 8, 1), Environment.CurrentDirectory);
        Environment.CurrentDirectory = stage.Host.DataFolder;
        try
        {
            Assert.Equal("Assets/Generated/Brushes/tip.png", SaveAsAsset(tip, "tip"));
            Assert.Equal(tip.EncodePng(), File.ReadAllBytes("Assets/Generated/Brushes/tip.png"));
        }
        finally
        {
            Environment.CurrentDirectory = workingFolder;
        }
    }
}
