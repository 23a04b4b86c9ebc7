using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>Draws what the last step left: the cameras, then the interface, then the debug panels.</summary>
public static class Frame
{
    private static readonly List<Camera> Cameras = [];

    /// <summary>Kinds of drawing that the active scene's first frame drew beforehand, shown or not: see <see cref="Rehearsal"/>.</summary>
    public static int KindsRehearsed => Rehearsal.Kinds;

    /// <param name="screen">A canvas of the screen's size in pixels.</param>
    public static void Draw(SKCanvas screen)
    {
        var drawn = DrawList.Collect();
        Cameras.Clear();
        Cameras.AddRange(Camera.Active);
        Cameras.Sort((a, b) => a.Depth.CompareTo(b.Depth));

        Rehearsal.RunAfterLoad(screen);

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
