using System.Numerics;
using Pelunor.Desktop.Startup;
using Pelunor.Engine;
using Pelunor.Engine.Widgets;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pelunor.Desktop.Devices;

/// <summary>The window, and a drawing surface that lies straight over its pixels.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Pelunor";

    private const string IconPath = "Art/AppIcon";
    private const int IconSide = 128;
    private const int WidthParts = 9;
    private const int HeightParts = 16;
    private const int SmallestPart = 20;
    private const int UsualPart = 60;

    /// <summary>How much of the desktop's height the window first takes, which leaves room for its title bar.</summary>
    private const float DesktopShare = 0.9f;

    private SKSurface? _surface;
    private (nint Pixels, int Width, int Height) _surfaceOver;

    /// <exception cref="StartupException">The display refuses the window.</exception>
    public GameWindow()
    {
        SDL_Rect desktop;
        var part = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? Math.Max(SmallestPart, (int)(Math.Min(desktop.w / WidthParts, desktop.h / HeightParts) * DesktopShare))
            : UsualPart;
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow(Title, part * WidthParts, part * HeightParts, flags);
        if (Handle == null || SDL_GetWindowSurface(Handle) == null)
            throw new StartupException($"The window can't be opened ({SDL_GetError()}).");
        SDL_SetWindowMinimumSize(Handle, SmallestPart * WidthParts, SmallestPart * HeightParts);
    }

    public SDL_Window* Handle { get; }

    /// <summary>Draws on the window's pixels; null while the desktop gives it none.</summary>
    public SKCanvas? Canvas { get; private set; }

    /// <summary>The size of <see cref="Canvas"/> in pixels.</summary>
    public SKSizeI Size => new(_surfaceOver.Width, _surfaceOver.Height);

    /// <summary>Pixels to each of the units in which the desktop gives positions.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    /// <summary>How many times a second the window's display shows a new picture; 0 where it does not say.</summary>
    public float RefreshRate => SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle)) is var mode && mode != null
        ? mode->refresh_rate
        : 0;

    public bool IsOutOfSight =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    /// <summary>Follows a resize, which frees the old pixels. True when <see cref="Canvas"/> is a new, blank one.</summary>
    public bool RefreshSurface()
    {
        var pixels = SDL_GetWindowSurface(Handle);
        var over = pixels == null ? default : (pixels->pixels, pixels->w, pixels->h);
        if (over == _surfaceOver)
            return false;

        _surface?.Dispose();
        _surface = pixels == null
            ? null
            : SKSurface.Create(new SKImageInfo(pixels->w, pixels->h, ColorType(pixels->format)), pixels->pixels, pixels->pitch);
        (Canvas, _surfaceOver) = (_surface?.Canvas, over);
        return Canvas != null;
    }

    /// <summary>Shows the areas that have been drawn, as far as they lie on the pixels.</summary>
    public void Present(IReadOnlyList<SKRectI> areas)
    {
        // The library trims an area only at the far edges, and X11 refuses one that begins beyond the pixels.
        var rects = stackalloc SDL_Rect[areas.Count];
        var (count, pixels) = (0, SKRectI.Create(Size));
        foreach (var area in areas)
        {
            if (SKRectI.Intersect(area, pixels) is { IsEmpty: false } shown)
                rects[count++] = new SDL_Rect { x = shown.Left, y = shown.Top, w = shown.Width, h = shown.Height };
        }

        SDL_UpdateWindowSurfaceRects(Handle, rects, count);
    }

    /// <summary>Draws the icon on a worker, which also warms up the SVG reader for the first screen.</summary>
    public void LoadIcon() => Task.Run(() => Log.Guard(() =>
    {
        using var bitmap = new SKBitmap(IconSide, IconSide);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Picture.Load(IconPath).Paint(canvas, new Vector2(IconSide));
        var colors = bitmap.Pixels;
        Runtime.Post(() => SetIcon(colors));
    }));

    public void Dispose()
    {
        _surface?.Dispose();
        SDL_DestroyWindow(Handle);
    }

    private void SetIcon(SKColor[] colors)
    {
        fixed (SKColor* pixels = colors)
        {
            var icon = SDL_CreateSurfaceFrom(
                IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, (nint)pixels, IconSide * sizeof(SKColor));
            SDL_SetWindowIcon(Handle, icon);
            SDL_DestroySurface(icon);
        }
    }

    private static SKColorType ColorType(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 => SKColorType.Bgra1010102,
        _ => throw new StartupException($"The game can't draw in the display's colour format ({format})."),
    };
}
