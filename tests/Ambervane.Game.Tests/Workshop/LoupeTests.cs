/*
 * Checks the magnifier that follows the grinding: what its camera looks at, where it stands on the
 * screen, how long it stays, and what it frees. One test grinds a stone with the pointer, while
 * the others call Show with a screen point. Timing and layout are set through the controller's own
 * fields.
 */
using Ambervane.Game.Tests.Scenes;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Tests.Workshop;

public sealed class LoupeTests : PlayFixture
{
    private static MagnifierController Loupe => Scene.Find<MagnifierController>()!;
    /// <summary>
    /// Looked up anew at each use, since disabling the loupe destroys its camera and the next
    /// showing makes another.
    /// </summary>
    private static Camera? Lens => Loupe.SceneObject.GetInChildren<Camera>();

    [Fact]
    public void It_looks_at_the_spot_being_ground_and_lingers_after_the_release()
    {
        Loupe._hideDelay = 1;
        StoneInFocus();
        Stage.Click(new Vector2(Screen.Width / 2f, 10));
        Assert.False(Loupe.IsVisible);

        Stage.Press(Screen.Size / 2);
        Stage.MoveTo(Screen.Size / 2 + new Vector2(60, 30));
        AssertNear(Camera.Main!.ScreenToWorld(Pointer.Position), Lens!.Transform.Position);
        Assert.Equal(Camera.Main.OrthographicSize / Loupe._magnification, Lens.OrthographicSize);
        Assert.Same(Lens.Target, Loupe._rawImage!.Texture);

        Stage.Release();
        Stage.Wait(0.8f);
        // Starts the delay of 1 second again. The check comes 1.6 seconds after the first release
        // but 0.8 after this one, and 0.3 more passes the limit.
        Stage.Click(Pointer.Position);
        Stage.Wait(0.8f);
        Assert.True(Loupe.IsVisible && Lens.Enabled);
        Stage.Wait(0.3f);
        Assert.False(Loupe.IsVisible || Lens.Enabled);

        Loupe._hideDelay = 0;
        Stage.Click(Pointer.Position);
        Assert.False(Loupe.IsVisible || Lens.Enabled);
    }

    [Fact]
    public void It_stands_towards_the_middle_of_the_screen_and_never_leaves_it()
    {
        (Loupe._fingerOffset, Loupe._magnifierDiameter) = (new(0, 200), 180);
        (Vector2 Finger, Vector2 Loupe)[] cases =
            [(new(900, 540), new(900, 740)), (new(900, 541), new(900, 341)), (new(0, 0), new(90, 200)), (new(1920, 1080), new(1830, 880))];
        // Up to mid-height, 540, the loupe stands 200 above the finger, and from 541 on 200 below.
        // Sideways it keeps its radius of 90 from the edge, so x goes from 0 to 90 and from 1920
        // to 1830.
        foreach (var (finger, expected) in cases)
        {
            Loupe.Show(finger);
            AssertNear(expected, Loupe._magnifierRoot!.Position);
        }
    }

    [Fact]
    public void It_stays_whole_on_a_screen_larger_than_its_layout()
    {
        Stage.Host.SetResolution(3840, 2160, fullScreen: false);
        Stage.Step();
        Loupe.Show(new(3840, 1000));
        Assert.Equal(3840, Loupe._magnifierRoot!.WorldRect.XMax, tolerance: 1);
    }

    [Fact]
    public void Disabling_it_frees_its_camera_and_picture_and_the_next_showing_makes_new_ones()
    {
        var loupe = Loupe;
        loupe.Show(Screen.Size / 2);
        // Held on to, so that the old camera and picture can still be asked whether they were
        // destroyed.
        var (lens, picture) = (Lens!, Lens!.Target!);
        loupe.SceneObject.SetActive(false);
        Stage.Step();
        Assert.True(lens.IsDestroyed && picture.IsDestroyed && !loupe.IsVisible);

        loupe.SceneObject.SetActive(true);
        loupe.Show(Screen.Size / 2);
        Assert.True(loupe.IsVisible && Lens.Exists() && loupe._rawImage!.Texture.Exists());
    }
}
