using SkiaSharp;

namespace Ambervane.Desktop;

/// <summary>Skia on a window's OpenGL context. While it lives, the engine keeps its pictures on the graphics card.</summary>
internal sealed unsafe class GlSurface : IDisposable
{
    /// <summary>For Skia's own scratch textures and glyphs. The game's pictures do not count against it.</summary>
    private const int CacheBytes = 3 << 20, GlyphPageBytes = 1 << 20;

    private const int FramesBetweenTrims = 60;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _skia;
    private SKSurface? _surface;
    private (int Width, int Height) _size;
    private int? _syncInterval;
    private uint _frames;

    /// <param name="window">Null when the system could not make an OpenGL window.</param>
    public GlSurface(SDL_Window* window)
    {
        _window = window;
        if (window != null) _gl = SDL_GL_CreateContext(window);
        if (_gl == null) throw NoOpenGl(SDL_GetError());

        // GLX answers for any name, and Skia would go on to call what it took for EGL.
        using var functions =
            GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        var options = new GRContextOptions { GlyphCacheTextureMaximumBytes = GlyphPageBytes };
        _skia = (functions == null ? null : GRContext.CreateGl(functions, options)) ?? throw NoOpenGl("The driver is too old");
        _skia.SetResourceCacheLimit(CacheBytes);
        Gpu.Context = _skia;
    }

    /// <summary>Call before the window is made.</summary>
    public static void ChooseFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        if (!OperatingSystem.IsMacOS()) return;

        // Other systems give their newest version unasked.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
    }

    public void Present(int width, int height, Action<SKCanvas> paint, int syncInterval)
    {
        if (_syncInterval != syncInterval) SDL_GL_SetSwapInterval(syncInterval);
        _syncInterval = syncInterval;
        if (_surface == null || _size != (width, height))
        {
            _surface?.Dispose();
            using var target =
                new GRBackendRenderTarget(width, height, 0, 0, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
            (_surface, _size) = (SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), (width, height));
        }
        paint(_surface.Canvas);
        _skia.Flush();
        SDL_GL_SwapWindow(_window);
        if (++_frames % FramesBetweenTrims == 0) NativeHeap.ReturnGaps();
    }

    public void Dispose()
    {
        Gpu.Context = null;
        _surface?.Dispose();
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    private static HostException NoOpenGl(string? reason) => new($"It needs OpenGL, which this display does not offer ({reason}).");
}
