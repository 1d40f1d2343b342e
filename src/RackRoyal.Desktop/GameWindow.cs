using SDL;
using static SDL.SDL3;

namespace RackRoyal.Desktop;

/// <summary>The native window and the OpenGL surface in it. The picture keeps the design's proportions whatever the window's.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;
    const int TextureKeepMilliseconds = 2000;
    const int IconSide = 128;
    const float ShareOfDesktop = 0.92f;
    const string NoOpenGl = "RackRoyal needs OpenGL, and this display does not offer it.";
    const SDL_WindowFlags Kind = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    readonly SDL_Window* _window;
    readonly SDL_GLContextState* _gl;
    readonly GRContext _gpu;
    readonly Task<SKBitmap> _icon;
    SKSurface? _surface;
    SKSizeI _surfaceSize;
    bool _hasIcon;

    public GameWindow(SKSizeI? size, string iconFile)
    {
        _icon = Task.Run(() => DrawIcon(iconFile));
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        LeaveOutUnreachableWayland();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new CannotStartException("RackRoyal needs a display, and none could be opened.");

        var chosen = size ?? FitDesktop();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        // A driver that cannot make a context may say so by an error of the X display, which by default ends the program there and
        // then, with nothing but the X library's words on stderr. Passed over, it leaves no context that works, and the player is told.
        GRContext? gpu;
        using (SDL_GetCurrentVideoDriver() == "x11" ? Xlib.IgnoringErrors() : null)
        {
            _window = SDL_CreateWindow("RackRoyal"u8, chosen.Width, chosen.Height, Kind);
            _gl = _window is null ? null : SDL_GL_CreateContext(_window);
            if (_window is not null && SDL_GetPointerProperty(SDL_GetWindowProperties(_window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0)
                is var display and not 0)
                _ = Xlib.XSync(display, 0);

            // Asked for the EGL functions, a GLX driver answers with pointers that crash when called.
            var functions = _gl is null
                ? null
                : GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
            gpu = functions is null ? null : GRContext.CreateGl(functions);
        }

        if (gpu is null)
        {
            // The box that says so is shown on its own, not beside an empty window.
            SDL_GL_DestroyContext(_gl);
            SDL_DestroyWindow(_window);
            SDL_Quit();
            throw new CannotStartException(NoOpenGl);
        }

        _gpu = gpu;
        var aspect = Screen.DesignSize.X / Screen.DesignSize.Y;
        SDL_SetWindowAspectRatio(_window, aspect, aspect);
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>The window's size in the units of mouse positions, which on a dense display are not its pixels.</summary>
    public SKSizeI Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(_window, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>Puts the window on the screen, which it is not when it is made: it may yet give way to a box that says why not.</summary>
    public void Show() => SDL_ShowWindow(_window);

    /// <summary>Draws a frame onto the whole window, given its size in pixels.</summary>
    public void Render(Action<SKCanvas, SKSizeI> draw)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        if (_surface is null || _surfaceSize != new SKSizeI(width, height))
        {
            _surface?.Dispose();
            using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));

            // A context whose driver lacks what drawing to the window takes gives no surface, on the first frame.
            _surface = SKSurface.Create(_gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new CannotStartException(NoOpenGl);
            _surfaceSize = new SKSizeI(width, height);
        }

        draw(_surface.Canvas, _surfaceSize);
        _gpu.Flush();

        // Left alone, the context keeps every texture it has ever been given, up to a quarter of a gigabyte.
        _gpu.PurgeUnusedResources(TextureKeepMilliseconds);
    }

    public void Present()
    {
        SDL_GL_SwapWindow(_window);
        if (_hasIcon || !_icon.IsCompletedSuccessfully)
            return;

        _hasIcon = true;
        using var bitmap = _icon.Result;
        var icon = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(_window, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _gpu.Dispose();
        SDL_GL_DestroyContext(_gl);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    // A Wayland display is reached through the user's runtime folder, unless a socket is handed over or the display is named by a
    // full path. With none of these no connection can be made, and trying one only has the Wayland library say so on stderr before
    // the next driver is tried. A driver that the user chose (SDL_VIDEO_DRIVER) still comes first.
    internal static void LeaveOutUnreachableWayland()
    {
        static bool IsSet(string name, bool asPath = false) =>
            Environment.GetEnvironmentVariable(name) is { Length: > 0 } value && (!asPath || value.StartsWith('/'));

        if (IsSet("WAYLAND_SOCKET") || IsSet("WAYLAND_DISPLAY", asPath: true) || IsSet("XDG_RUNTIME_DIR", asPath: true))
            return;

        var others = Enumerable.Range(0, SDL_GetNumVideoDrivers()).Select(SDL_GetVideoDriver)
            .Where(name => name is not (null or "wayland"));
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, string.Join(',', others));
    }

    static SKSizeI FitDesktop()
    {
        SDL_Rect desktop;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop) ? desktop.h * ShareOfDesktop : Screen.DesignSize.Y / 2;
        return new SKSizeI((int)MathF.Round(height * Screen.DesignSize.X / Screen.DesignSize.Y), (int)MathF.Round(height));
    }

    static SKBitmap DrawIcon(string file)
    {
        var drawing = Sprite.FromSvg("icon", File.ReadAllText(file));
        using var image = drawing.Rasterise(drawing.Size, IconSide, IconSide);
        var bitmap = new SKBitmap(IconSide, IconSide, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        return bitmap;
    }
}
