using System.Text;
using RackRoyal.Engine.Rendering;
using RackRoyal.Game;
using SDL;
using static SDL.SDL3;

namespace RackRoyal.Desktop;

/// <summary>
/// The game's own box for a message: a small plain window drawn in the game's fonts and colours, which shows the text as it stands in
/// any locale, where a system's box draws only what its locale and fonts can.
/// </summary>
static unsafe class DrawnBox
{
    const string Title = "RackRoyal";
    internal const float TextSize = 18;
    const float LineHeight = 1.45f;
    const float Padding = 30;
    const float ButtonWidth = 136;
    const float ButtonHeight = 50;
    const float ButtonGap = 26;
    const float WidestText = 540;
    const float NarrowestBox = 300;

    // Room left around the box on a small screen, for the window manager's frame.
    const int ScreenMargin = 40;
    const int WaitMilliseconds = 250;

    static readonly SKColor Navy = Colours.Hex(0x1B2A5C);
    static readonly SKColor DeepNavy = Colours.Hex(0x111A3C);
    static readonly SKColor Gold = Colours.Hex(0xF2B33D);
    static readonly SKColor Ink = Colours.Hex(0xF1F4FF);
    static readonly SKColor Green = Colours.Hex(0x4CC63A);
    static readonly SKColor GreenShade = Colours.Hex(0x2B8C22);
    static readonly SKColor Outline = Colours.Hex(0x1D4A17);

    /// <summary>
    /// Shows the message with one button, and returns true once the button, Return or Escape is pressed or the box is closed; false,
    /// with nothing left on the screen, where the box cannot be made, as with no display or a font missing or damaged.
    /// </summary>
    /// <remarks>
    /// A box destroyed by another program ends the program with <paramref name="exitCode"/>, through <paramref name="watch"/>, which
    /// is told the box's window.
    /// </remarks>
    public static bool TryShow(string message, int exitCode, BoxWatch? watch)
    {
        FontStack fonts;
        try
        {
            fonts = new FontStack(Engine.Hosting.HostOptions.ShippedAssets, RackRoyalGame.Definition.Fonts);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return false;
        }

        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // The surface is the system's own, with no renderer behind it, for which SDL would make the window anew with OpenGL: one
        // window from first to last, drawn where OpenGL is missing too.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            return false;

        try
        {
            return SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy")
                && Run(Laid(fonts, message, RoomOnScreen()), exitCode, watch);
        }
        finally
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        }
    }

    /// <summary>The most that the box may measure, for it to fit on the screen.</summary>
    static SKSize RoomOnScreen()
    {
        SDL_Rect screen;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &screen)
            ? new SKSize(screen.w - ScreenMargin, screen.h - ScreenMargin)
            : new SKSize(WidestText + (2 * Padding), float.MaxValue);
    }

    /// <summary>
    /// The text in lines that keep the box within <paramref name="room"/>, with the box's size: no wider than it, and no taller, the
    /// paths in the text shortened as far as needed for that, so that what follows them and the button show.
    /// </summary>
    internal static Layout Laid(FontStack fonts, string message, SKSize room)
    {
        var widest = Math.Min(WidestText, room.Width - (2 * Padding));
        var mostLines = Math.Max(MathF.Floor((room.Height - (2 * Padding) - ButtonGap - ButtonHeight) / (TextSize * LineHeight)), 1);
        string[] Lines(string text) => [.. ErrorBox.Spelt(text, character => Rune.IsWhiteSpace(character) || fonts.CanShow(character))
            .Split('\n').Select(paragraph => ErrorBox.Wrap(paragraph, line => fonts.Measure(line) * TextSize <= widest))
            .SelectMany(text => text.Split('\n'))];

        var lines = Lines(ErrorBox.Shortened(message, text => Lines(text).Length <= mostLines));
        var textWidth = lines.Max(line => fonts.Measure(line) * TextSize);
        var width = MathF.Ceiling(Math.Max(textWidth + (2 * Padding), NarrowestBox));
        var height = MathF.Ceiling((2 * Padding) + (lines.Length * TextSize * LineHeight) + ButtonGap + ButtonHeight);
        var button = SKRect.Create((width - ButtonWidth) / 2, height - Padding - ButtonHeight, ButtonWidth, ButtonHeight);
        return new Layout(fonts, lines, new SKSizeI((int)width, (int)height), button);
    }

    static bool Run(Layout layout, int exitCode, BoxWatch? watch)
    {
        var window = SDL_CreateWindow(Title, layout.Size.Width, layout.Size.Height, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window is null)
            return false;

        try
        {
            // Named, watched and drawn before it shows, so that what is on the screen is the box as it stays.
            if (TitleInPlainText(window) is not 0 and var handle)
                watch?.Watch(handle);
            using var picture = Painted(layout);
            if (!Present(window, picture) || !SDL_ShowWindow(window))
                return false;

            // A key or a button ends the box as it is let go, and only if it went down on the box: a key still held from what came
            // before does not end it unread, and the box outlasts each event that a press sends it.
            var id = SDL_GetWindowID(window);
            SDL_Keycode? keyDown = null;
            var buttonDown = false;
            while (true)
            {
                SDL_Event happening;
                if (!SDL_WaitEventTimeout(&happening, WaitMilliseconds))
                    continue;

                switch (happening.Type)
                {
                    case SDL_EventType.SDL_EVENT_QUIT:
                    case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED when happening.window.windowID == id:
                    case SDL_EventType.SDL_EVENT_KEY_UP when happening.key.key == keyDown:
                    case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when buttonDown && OnButton(happening.button):
                        return true;
                    case SDL_EventType.SDL_EVENT_KEY_DOWN:
                        keyDown = happening.key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_KP_ENTER
                            ? happening.key.key
                            : null;
                        break;
                    case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                        buttonDown = OnButton(happening.button);
                        break;
                    case SDL_EventType.SDL_EVENT_WINDOW_DESTROYED when happening.window.windowID == id:
                        Environment.Exit(exitCode);
                        break;
                    case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                        _ = Present(window, picture);
                        break;
                }
            }
        }
        finally
        {
            SDL_DestroyWindow(window);
        }

        bool OnButton(SDL_MouseButtonEvent press) =>
            press.windowID == SDL_GetWindowID(window) && press.button == SDL_BUTTON_LEFT && layout.Button.Contains(press.x, press.y);
    }

    // SDL names an X window in the encoding of the locale, which some tools cannot read; the title is ASCII, and plain text names it
    // the same in every locale. Gives the X window, or 0 where the box is not on X.
    static nuint TitleInPlainText(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var handle = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || handle == 0)
            return 0;

        _ = Xlib.XStoreName(display, handle, Title);
        _ = Xlib.XFlush(display);
        return handle;
    }

    static SKBitmap Painted(Layout layout)
    {
        var (width, height) = (layout.Size.Width, layout.Size.Height);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };

        canvas.Clear(DeepNavy);
        var panel = new SKRect(3, 3, width - 3, height - 3);
        paint.Color = Navy;
        canvas.DrawRoundRect(panel, 14, 14, paint);
        (paint.Color, paint.Style, paint.StrokeWidth) = (Gold, SKPaintStyle.Stroke, 4);
        canvas.DrawRoundRect(panel, 14, 14, paint);

        (paint.Color, paint.Style) = (Ink, SKPaintStyle.Fill);
        foreach (var (index, line) in layout.Lines.Index())
        {
            var baseline = Padding + (TextSize * ((index * LineHeight) + 0.5f + (LineHeight / 2))) - (TextSize * 0.15f);
            layout.Fonts.Draw(canvas, line, new SKPoint(Padding, baseline), TextSize, paint);
        }

        var button = layout.Button;
        paint.Color = GreenShade;
        canvas.DrawRoundRect(button, 12, 12, paint);
        paint.Color = Green;
        canvas.DrawRoundRect(new SKRect(button.Left, button.Top, button.Right, button.Bottom - 5), 12, 12, paint);
        const float OkSize = 24;
        var okWidth = layout.Fonts.Measure("OK") * OkSize;
        var okOrigin = new SKPoint(button.MidX - (okWidth / 2), button.MidY + (OkSize * 0.3f) - 2);
        (paint.Color, paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (Outline, SKPaintStyle.StrokeAndFill, 4, SKStrokeJoin.Round);
        layout.Fonts.Draw(canvas, "OK", okOrigin, OkSize, paint);
        (paint.Color, paint.Style) = (SKColors.White, SKPaintStyle.Fill);
        layout.Fonts.Draw(canvas, "OK", okOrigin, OkSize, paint);
        return bitmap;
    }

    // The window's surface may have any pixel format; a blit from the picture's converts to it.
    static bool Present(SDL_Window* window, SKBitmap picture)
    {
        var target = SDL_GetWindowSurface(window);
        var source = SDL_CreateSurfaceFrom(
            picture.Width, picture.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, picture.GetPixels(), picture.RowBytes);
        if (target is null || source is null)
        {
            SDL_DestroySurface(source);
            return false;
        }

        var drawn = SDL_BlitSurface(source, null, target, null) && SDL_UpdateWindowSurface(window);
        SDL_DestroySurface(source);
        return drawn;
    }

    /// <summary>The lines of a box's text, in the fonts that draw them, and where its size and its button come out.</summary>
    internal sealed record Layout(FontStack Fonts, string[] Lines, SKSizeI Size, SKRect Button);
}
