/*
 * Watches managed allocations and graphics surfaces while a scene full of components is stepped
 * and drawn. The constructor hangs the parts under one root, so destroying the root takes them all
 * away, and keeps the two textures it made in a list so that they can be destroyed first. Both
 * tests go through StepAndDraw, which steps the stage and then draws onto one reused surface.
 */
using System.Collections;
using SkiaSharp;
using static Ambervane.Engine.Tests.Fixtures;

namespace Ambervane.Engine.Tests.Rendering;

public sealed class MemoryTests : IDisposable
{
    private readonly Stage _stage = WithCamera();
    /// <summary>
    /// Takes its size from the screen, so the stage's field has to come before this one.
    /// </summary>
    private readonly SKSurface _screen = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
    private readonly SceneObject _root = new("Root");
    private readonly List<Texture> _textures = [];

    /// <summary>One of everything that draws, sounds or waits.</summary>
    public MemoryTests()
    {
        var sprite = Square(2);
        var view = new RenderTexture(32, 32);
        _textures.AddRange([sprite.Texture, view]);
        T Add<T>(T component) where T : Component => new SceneObject("Part", _root.Transform).Add(component);

        _root.Add<SortingGroup>().StartRoutine(Sleep());
        Add(new SpriteMask { Sprite = sprite });
        Add(new SpriteRenderer { Sprite = sprite, Masked = true });
        Add(new SpriteRenderer { Sprite = sprite, Color = Color.Red, SharedMaterial = new("Glow", Shader.Find("Highlight")) });
        Add(new WorldText { Text = "翡翠 12", Outline = Color.Black });
        // The long lifetime, like the routine's 99 second wait, keeps this busy throughout the
        // test.
        Add(new ParticleBurst { Sprites = [sprite], Lifetime = 99 });
        Add(new Camera { Target = view });
        Add(new VirtualCamera());
        Add(new AudioSource { Clip = AudioClip.Load("Audio/BGM/GameWin") }).Play();
        Camera.Main!.SceneObject.Add<CameraRig>();

        var canvas = NewCanvas();
        canvas.SetParent(_root.Transform, keepWorldPlacement: false);
        var button = Box(canvas).Add<Button>().SceneObject;
        button.Get<Image>()!.Sprite = new(sprite.Texture, 100) { Border = 4 };
        button.Add(new Label { Text = "开始 Start", Wrap = true });
        button.Add<RoundMask>();
        button.Add(new RawImage { Texture = view });

        static IEnumerator Sleep()
        {
            yield return Wait.Seconds(99);
        }
    }

    public void Dispose()
    {
        _screen.Dispose();
        _stage.Dispose();
    }

    [Fact]
    public void A_frame_in_which_nothing_changes_allocates_nothing()
    {
        // Over the button in the middle, so that the frames measured include pointer hits on the
        // interface.
        _stage.MoveTo(Screen.Size / 2);
        // The first frames may fill caches and buffers; they must be over before the count is
        // taken.
        StepAndDraw(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        StepAndDraw(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(EventSystem.IsPointerOverUI);
    }

    [Fact]
    public void Surfaces_go_with_their_owners_and_a_destroyed_texture_is_not_drawn_back_to_life()
    {
        StepAndDraw(2);
        Assert.Equal(4, Gpu.SurfacesInUse);

        _textures.ForEach(texture => texture.DestroyNow());
        // The components still refer to the destroyed textures and are drawn again here. A count
        // above 2 would mean that drawing had made their surfaces anew.
        StepAndDraw(1);
        Assert.Equal(2, Gpu.SurfacesInUse);

        _root.Destroy();
        StepAndDraw(1);
        Assert.Equal(0, Gpu.SurfacesInUse);
    }

    private void StepAndDraw(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _stage.Step();
            Frame.Draw(_screen.Canvas);
        }
    }
}
