/*
 * Embeds sprites in an SVG as PNG data and sets each image's place and size. Find reads the
 * sprites.json that baking leaves beside the sprites, so the bakers must have run first. An image
 * without a course gets its file's bytes unchanged; one with a course goes through GroundShell,
 * which erases the path from the bitmap in memory and renders it with the crust through the
 * shader.
 */
using System.Text.Json.Nodes;
using System.Xml.Linq;
using SkiaSharp;

namespace Ambervane.Tools.Art.Tutorial;

/// <summary>
/// Puts baked sprites into a drawing. An image names one in <c>data-sprite</c> and is centred on its origin at the size it has
/// on a 1920 x 1080 screen. A stone's shell may give the course of the grinder in <c>data-ground</c>.
/// </summary>
internal static class Collage
{
    /// <summary>
    /// In drawing units; the canvas scale turns it into sprite pixels, 73.6 for a shell at scale
    /// 1.6.
    /// </summary>
    private const float BrushWidth = 46;

    public static void FillIn(XElement drawing)
    {
        // The list is taken before the loop because the loop sets attributes on the same elements
        // the query is walking.
        foreach (var name in drawing.Descendants().Attributes("data-sprite").ToList())
        {
            var image = name.Parent!;
            var (file, scale) = Find(name.Value);
            using var sprite = SKBitmap.Decode(file);
            var bytes = (string?)image.Attribute("data-ground") is { } course
                ? GroundShell(sprite, scale, course, Find(name.Value.Replace("shell_", "crust_", StringComparison.Ordinal)).File)
                : File.ReadAllBytes(file);
            // Dividing by scale turns pixels into drawing units: a 512-pixel shell at 1.6 is 320
            // wide and starts at -160.
            image.SetAttributeValue("x", -sprite.Width / scale / 2);
            image.SetAttributeValue("y", -sprite.Height / scale / 2);
            image.SetAttributeValue("width", sprite.Width / scale);
            image.SetAttributeValue("height", sprite.Height / scale);
            image.SetAttributeValue("href", $"data:image/png;base64,{Convert.ToBase64String(bytes)}");
        }
    }

    private static (string File, float Scale) Find(string sprite)
    {
        var folder = Repository.Content(Path.Combine("Art", Path.GetDirectoryName(sprite)!));
        var entry = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "sprites.json")))![Path.GetFileName(sprite)]
            ?? throw new InvalidDataException($"{sprite} has not been baked.");
        // Scale is sprite pixels per drawing unit, so 160 pixels per unit gives 1.6.
        return (Path.Combine(folder, (string)entry["file"]!), (float)entry["pixelsPerUnit"]! / 100);
    }

    /// <summary>Clears the shell along a course and shows what is left through the game's own shader.</summary>
    private static byte[] GroundShell(SKBitmap shell, float scale, string course, string crustFile)
    {
        using (var canvas = new SKCanvas(shell))
        {
            using var path = SKPath.ParseSvgPathData(course);
            // Clear erases to full transparency whatever the paint's colour.
            using var brush = new SKPaint { BlendMode = SKBlendMode.Clear, IsStroke = true, StrokeWidth = BrushWidth };
            (brush.StrokeCap, brush.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
            // Puts the course's origin at the middle of the shell, matching how FillIn centres the
            // image.
            canvas.Translate(shell.Width / 2f, shell.Height / 2f);
            canvas.Scale(scale);
            canvas.DrawPath(path, brush);
        }

        using var crust = SKBitmap.Decode(crustFile);
        using var effect = SKRuntimeEffect.CreateShader(File.ReadAllText(Repository.Content("Shaders/Shell.sksl")), out var errors)
            ?? throw new InvalidDataException(errors);
        using var left = Texture(shell, 1);
        // Shrinks the finer crust to the shell's width, 512 / 800 = 0.64, so that both textures
        // line up pixel for pixel.
        using var whole = Texture(crust, (float)shell.Width / crust.Width);
        using var shader = effect.ToShader(new(effect), new(effect) { ["_MainTex"] = left, ["_Crust"] = whole });
        using var paint = new SKPaint { Shader = shader };
        // Takes the shell's dimensions, which FillIn relies on when it sizes the image from the
        // sprite.
        using var surface = SKSurface.Create(shell.Info);
        surface.Canvas.DrawPaint(paint);
        using var shown = surface.Snapshot();
        using var encoded = shown.Encode();
        return encoded.ToArray();
    }

    private static SKShader Texture(SKBitmap bitmap, float scale) => bitmap.ToShader(
        SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear), SKMatrix.CreateScale(scale, scale));
}
