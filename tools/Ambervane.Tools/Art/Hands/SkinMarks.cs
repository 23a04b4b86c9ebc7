using Ambervane.Tools.Painting;
using SkiaSharp;

namespace Ambervane.Tools.Art.Hands;

/// <summary>Masks for the details that are too fine to sculpt, placed by the joints they belong to.</summary>
internal sealed class SkinMarks(Anatomy hand, int width, int height, float scale)
{
    private const string Nail = "M-8 -9C-7 -16 7 -16 8 -9L8.2 2C7.6 12.5 -7.6 12.5 -8.2 2z";
    private const string NailPaleParts = "M-5 -11.5Q0 -17 5 -11.5Q0 -7 -5 -11.5zM-8 3Q0 11.5 8 3C7 12.5 -7 12.5 -8 3z";
    private const string MiddleCreases = "M-8 -6Q0 -12 8 -7M-10 -2.5Q-1 -6 9 -3M-9 1Q1 0 10 1.5M-8 4.5Q0 8 9 4.5M-5 10Q0 12.5 6 9.5";
    private const string LastCreases = "M-7 -3Q0 -5.5 6 -3M-8 0.5Q0 1.5 8 0M-5 4Q0 6 5 4";
    private const string WristCreases = "M94 380Q118 387 146 380M104 389Q124 394 150 387";
    private const string VeinCourse =
        "M134 340C138 380 142 400 134 428S140 478 138 502M134 428C120 446 106 460 106 498M108 350C110 400 88 436 81 482";

    public Field Nails => OnNails(Nail);
    public Field NailEdges => OnNails(NailPaleParts);
    public Field Veins => Mask(canvas => Stroke(canvas, VeinCourse, 4)).Blur(2.2f * scale);

    public Field Creases => Mask(canvas =>
    {
        Stroke(canvas, WristCreases, 0.5f);
        At(canvas, hand.Index.Middle, hand.Index.Last, () => Stroke(canvas, MiddleCreases, 1));
        At(canvas, hand.Index.Last, hand.Index.Tip, () => Stroke(canvas, LastCreases, 0.9f));
        At(canvas, hand.Thumb.Last with { X = hand.Thumb.Last.X + 5 }, hand.Thumb.Tip, () => Stroke(canvas, MiddleCreases, 0.8f));
        foreach (var finger in hand.Curled)
        {
            At(canvas, finger.Middle with { Y = finger.Middle.Y + 2 }, finger.Knuckle, () => Stroke(canvas, LastCreases, 0.6f));
        }
    }).Blur(0.55f * scale);

    public Field Tendons => Mask(canvas =>
    {
        using var pen = Pen(5, alpha: 70);
        foreach (var finger in hand.Fingers)
        {
            var root = Anatomy.Root(finger);
            // Faint strokes pile up towards the knuckle, where a tendon stands out most.
            for (var share = 0.15f; share < 1; share += 0.15f)
            {
                canvas.DrawLine(Flat(root.Toward(finger.Knuckle, share)), Flat(finger.Knuckle), pen);
            }
        }
        canvas.DrawLine(Flat(hand.Thumb.Knuckle), Flat(hand.Thumb.Middle), pen);
    }).Blur(3.4f * scale);

    /// <summary>The bony caps of the knuckles.</summary>
    public Field Knuckles => Spots(hand.Fingers.Select(finger => finger.Knuckle), 0.5f).Blur(4 * scale);

    /// <summary>Where the blood shows: at the joints and the fingertips.</summary>
    public Field Flush => Spots(
        [
            .. hand.Fingers.SelectMany(finger => new[] { finger.Knuckle.Times(0.7f), finger.Middle }),
            hand.Index.Last.Times(0.7f), hand.Index.Tip.Times(1.4f), hand.Thumb.Middle, hand.Thumb.Last, hand.Thumb.Tip.Times(1.3f),
        ],
        size: 0.8f).Blur(7 * scale);

    private Field Spots(IEnumerable<Joint> joints, float size) => Mask(canvas =>
    {
        using var brush = new SKPaint { IsAntialias = true };
        foreach (var joint in joints) canvas.DrawCircle(Flat(joint), joint.Radius * size, brush);
    });

    /// <summary>The thumb lies on its side, so its nail is seen narrowed and towards the outer edge.</summary>
    private Field OnNails(string shape) => Mask(canvas =>
    {
        using var path = SKPath.ParseSvgPathData(shape);
        using var brush = new SKPaint { IsAntialias = true };
        foreach (var (finger, breadth, aside) in new[] { (hand.Index, 1f, 0f), (hand.Thumb, 0.8f, 4.2f) })
        {
            At(canvas, finger.Tip, finger.Last.Toward(finger.Tip, 2), () =>
            {
                canvas.Scale(finger.Tip.Radius / 12.4f);
                canvas.Translate(aside, 0);
                canvas.Scale(breadth, MathF.Sqrt(breadth));
                canvas.DrawPath(path, brush);
            });
        }
    });

    private Field Mask(Action<SKCanvas> draw) => Picture.Draw(width, height, canvas =>
    {
        canvas.Scale(scale);
        draw(canvas);
    }).Alpha;

    /// <summary>Draws with the origin on a joint and the y axis towards another.</summary>
    private static void At(SKCanvas canvas, Joint joint, Joint next, Action draw)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(Flat(joint));
        canvas.RotateRadians(MathF.Atan2(joint.X - next.X, next.Y - joint.Y));
        draw();
    }

    private static void Stroke(SKCanvas canvas, string course, float thickness)
    {
        using var path = SKPath.ParseSvgPathData(course);
        using var pen = Pen(thickness);
        canvas.DrawPath(path, pen);
    }

    private static SKPaint Pen(float thickness, byte alpha = 255) =>
        new() { IsAntialias = true, IsStroke = true, StrokeWidth = thickness, StrokeCap = SKStrokeCap.Round, Color = new(0, 0, 0, alpha) };

    private static SKPoint Flat(Joint joint) => new(joint.X, joint.Y);
}
