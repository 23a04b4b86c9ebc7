using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>Draws what the last step left: the cameras, then the interface, then the debug panels.</summary>
public static class Frame
{
    private static readonly List<Camera> Cameras = [];
    private static readonly List<(Camera Camera, Transform Branch)> Rehearsals = [];

    static Frame() => ProcessState.OnReset(Rehearsals.Clear);

    /// <summary>
    /// At the start of the next frame, draws a camera into its texture and a branch of the interface onto the screen, shown
    /// or not, under all that the frame then paints. Software OpenGL builds a program the first time it meets a kind of
    /// drawing, which can take a frame's time: a scene rehearses what it shows only later while it loads.
    /// </summary>
    public static void Rehearse(Camera camera, Transform branch) => Rehearsals.Add((camera, branch));

    /// <param name="screen">A canvas of the screen's size in pixels.</param>
    public static void Draw(SKCanvas screen)
    {
        var drawn = DrawList.Collect();
        Cameras.Clear();
        Cameras.AddRange(Camera.Active);
        Cameras.Sort((a, b) => a.Depth.CompareTo(b.Depth));

        foreach (var (camera, branch) in Rehearsals)
        {
            if (camera.Target.Exists()) camera.Draw(camera.Target.Paint(), drawn);
            if (branch.SceneObject.Exists()) Canvas.DrawShownOrNot(screen, branch);
        }
        Rehearsals.Clear();

        // Textures come first, so that the screen is painted in one go.
        foreach (var camera in Cameras)
        {
            if (camera.Target.Exists()) camera.Draw(camera.Target.Paint(), drawn);
        }
        if (Camera.Main == null) screen.Clear(SKColors.Black);
        foreach (var camera in Cameras)
        {
            if (camera.Target == null) camera.Draw(screen, drawn);
        }
        Canvas.DrawAll(screen);
        DebugGui.DrawAll(screen);
        PictureFile.UploadNextReady();
        PictureFile.ReleaseIdle();
    }

    /// <summary>Draws the frame into a new texture, which the caller destroys.</summary>
    public static RenderTexture Capture()
    {
        var picture = new RenderTexture(Screen.Width, Screen.Height);
        Draw(picture.Paint());
        return picture;
    }
}
