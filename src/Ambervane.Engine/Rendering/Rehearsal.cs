using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>
/// Draws each kind of drawing that a new scene holds once, in the frame that builds it, shown or not, and so does each of
/// its templates' prototypes. A graphics driver builds a program the first time it meets a kind of drawing, which on a first
/// start or after a driver update can take a frame's time: the first zoom, stroke or flash would stall. The world is drawn
/// into a corner of the screen and into a camera's kind of texture, the interface over the whole screen, all of it under
/// the picture that the frame then paints, and no picture counts it as a view.
/// </summary>
internal static class Rehearsal
{
    /// <summary>
    /// The target pixels that a drawing of the world covers, and the side of a camera's texture, as the loupe's. It is wider
    /// than the tiles that a driver may shade a target in, since a tile covered whole can take programs of its own.
    /// </summary>
    private const int Side = 128;

    /// <summary>
    /// The side of a stand-in or a sheet: not a power of two, as few pictures are, since a driver may build another program
    /// for a picture that is.
    /// </summary>
    public const int OddSide = 15;

    /// <summary>As a stone in focus shows, and as one on the bench does, a mipmap level down.</summary>
    private static readonly float[] Magnifications = [1.37f, 0.45f];

    private static readonly Color Tint = new(0.9f, 1, 0.85f, 0.8f);

    private static long s_rehearsedFrame = -1;

    static Rehearsal() => ProcessState.OnReset(() => (s_rehearsedFrame, Kinds) = (-1, 0));

    public static bool IsRunning { get; private set; }

    /// <summary>Kinds of drawing in the world, and sets of them that a mask clips, drawn beforehand for the last scene.</summary>
    public static int Kinds { get; private set; }

    private static readonly Dictionary<(bool Opaque, bool Mipmapped, bool AlphaOnly), SKImage> StandIns = [];

    /// <summary>While it runs: what a camera's texture that does not yet exist shows.</summary>
    public static RenderTexture? StandIn { get; private set; }

    /// <summary>While it runs: a small picture in place of one that is not yet read, made as such pictures are sent up.</summary>
    public static SKImage StandInPicture(bool opaque, bool mipmapped, bool alphaOnly = false)
    {
        if (StandIns.TryGetValue((opaque, mipmapped, alphaOnly), out var known)) return known;
        var format = Gpu.Format(OddSide, OddSide, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var raster = SKSurface.Create(alphaOnly ? format.WithColorType(SKColorType.Alpha8) : format);
        raster.Canvas.Clear(new SKColor(120, 200, 140, opaque ? (byte)255 : (byte)160));
        var picture = raster.Snapshot();
        if (Gpu.Context == null) return StandIns[(opaque, mipmapped, alphaOnly)] = picture;
        using (picture) return StandIns[(opaque, mipmapped, alphaOnly)] = picture.ToTextureImage(Gpu.Context, mipmapped, budgeted: false);
    }

    /// <summary>In the frame that built the scene, before anything else is drawn.</summary>
    public static void RunAfterLoad(SKCanvas screen)
    {
        if (Scene.Active == null || Time.Frame != Scene.LoadedFrame || s_rehearsedFrame == Time.Frame) return;
        s_rehearsedFrame = Time.Frame;
        (IsRunning, StandIn) = (true, new(Side, Side));
        var composed = new Sheet(OddSide, OddSide, mipmaps: false);
        try
        {
            var branches = Scene.Roots.Select(root => root.SceneObject).Concat(Templates.Prototypes()).ToList();
            var world = new RehearsedWorld(screen, StandIn, composed);
            foreach (var branch in branches) world.Add(branch.Transform);
            Kinds = world.Draw();
            foreach (var branch in branches.Where(branch => branch.Transform is RectTransform || branch.Get<Canvas>() != null))
            {
                Canvas.DrawShownOrNot(screen, branch.Transform);
            }
        }
        finally
        {
            composed.Dispose();
            StandIn.DestroyNow();
            ShadedSprite.EndRehearsal();
            foreach (var picture in StandIns.Values) picture.Dispose();
            StandIns.Clear();

            // The driver's scratch pictures that the drawing left are let go, so that the rehearsal costs no memory after it.
            Gpu.Context?.Flush(submit: true, synchronous: true);
            Gpu.Context?.PurgeUnlockedResources(scratchResourcesOnly: true);
            (IsRunning, StandIn) = (false, null);
        }
    }

    /// <summary>The first renderer of each kind and the first mask of each set of kinds, and how to draw them.</summary>
    private sealed class RehearsedWorld(SKCanvas screen, RenderTexture texture, Sheet composed)
    {
        private readonly Dictionary<string, Renderer> _renderers = [];
        private readonly List<(SpriteMask Mask, Transform? Group, List<Renderer> Members)> _masks = [];

        public void Add(Transform branch) => Gather(branch, group: null, []);

        public int Draw()
        {
            foreach (var renderer in _renderers.Values)
            {
                var masked = renderer is SpriteRenderer { Masked: true };
                foreach (var color in new[] { (Color?)null, Tint })
                {
                    if (masked) DrawOn(composed.Paint(), renderer, color, turned: true);
                    else
                    {
                        DrawOn(ClippedScreen(), renderer, color, turned: false);
                        screen.Restore();
                    }
                    DrawOn(masked ? composed.Paint() : texture.Paint(), renderer, color, turned: false);
                }
            }
            var masks = _masks.Where(mask => mask.Members.Count > 0).DistinctBy(mask => string.Join(" | ", mask.Members.Select(KindOf).Order())).ToList();
            foreach (var (mask, group, members) in masks) DrawMask(mask, group, members);
            return _renderers.Count + masks.Count;
        }

        private void Gather(Transform node, Transform? group, List<Renderer> members)
        {
            var owner = node.SceneObject;
            if (owner.Get<SortingGroup>() != null && node != group)
            {
                List<Renderer> own = [];
                Gather(node, node, own);
                return;
            }
            foreach (var component in owner.Components)
            {
                if (component is Renderer renderer) _renderers.TryAdd(KindOf(renderer), renderer);
                if (component is SpriteRenderer { Masked: true } member) members.Add(member);
                if (component is SpriteMask mask) _masks.Add((mask, group, members));
            }
            foreach (var child in node.ChildList) Gather(child, group, members);
        }

        private SKCanvas ClippedScreen()
        {
            screen.Save();
            screen.ClipRect(SKRect.Create(Side, Side));
            return screen;
        }

        private static void DrawOn(SKCanvas canvas, Renderer renderer, Color? tint, bool turned)
        {
            foreach (var magnification in Magnifications)
            {
                renderer.Rehearse(canvas, Placing(renderer, magnification, turned), tint);
            }
            if (!turned) renderer.Rehearse(canvas, Placing(renderer, 1, turned: false, onPixels: true), tint);
        }

        /// <summary>Each mask is composed afresh at both sizes, no more than a corner of it, and let go.</summary>
        private void DrawMask(SpriteMask mask, Transform? group, List<Renderer> members)
        {
            if (mask.Sprite is not { } shape) return;
            var items = members.Select(member => new DrawList.Item(member, group, mask, Run: 0)).ToArray();
            foreach (var magnification in Magnifications)
            {
                var scale = shape.PixelsPerUnit * magnification;
                var corner = Vector2.Transform(new Vector2(shape.Bounds.XMin, shape.Bounds.YMax), mask.Transform.LocalToWorld);
                var worldToTarget = Matrix3x2.CreateTranslation(-corner) * Matrix3x2.CreateScale(scale, -scale)
                    * Matrix3x2.CreateTranslation(0.3f, 0.3f);
                mask.Draw(screen, worldToTarget, items, SpriteMask.RehearsalRun);
                mask.Forget(SpriteMask.RehearsalRun);
                mask.Draw(texture.Paint(), worldToTarget, items, SpriteMask.RehearsalRun);
                mask.Forget(SpriteMask.RehearsalRun);
            }
        }

        /// <summary>The top left of what it draws on the target's top left, where the target is kept.</summary>
        private static Matrix3x2 Placing(Renderer renderer, float magnification, bool turned, bool onPixels = false)
        {
            var box = renderer.LocalBounds;
            var scale = (renderer is SpriteRenderer { Sprite: { } sprite } ? sprite.PixelsPerUnit : 100) * magnification;
            var matrix = Matrix3x2.CreateTranslation(-box.XMin, -box.YMax);
            if (turned) matrix *= Matrix3x2.CreateRotation(0.1f);
            return matrix * Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(onPixels ? Vector2.Zero : new(0.3f));
        }

        /// <summary>
        /// What decides the programs that drawing it takes: its shader, its blend, its mask and its kind of picture. A burst
        /// draws its pictures together, and the driver may want a program for each set of them.
        /// </summary>
        private static string KindOf(Renderer renderer)
        {
            if (renderer is ParticleBurst burst) return $"{nameof(ParticleBurst)} {string.Join(" ", burst.Sprites.Select(each => each.Texture.Name))}";
            if (renderer is not SpriteRenderer sprite) return renderer.GetType().Name;
            var material = sprite.SharedMaterial;
            var blend = (material.GetInt("_SourceBlend", -1), material.GetInt("_DestinationBlend", -1), material.GetInt("_BlendOp"));
            return string.Join(" ", sprite.Masked, material.Shader?.Name, blend, sprite.Sprite?.Texture.IsOpaque, sprite.Sprite?.Texture.Filter);
        }
    }
}
