using System.Numerics;
using Pelunor.Desktop.Startup;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pelunor.Desktop.Devices;

/// <summary>The window, and a drawing surface that lies straight over its pixels.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Pelunor";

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

    /// <summary>The size in pixels of the surface last acquired.</summary>
    public SKSizeI Size => new(_surfaceOver.Width, _surfaceOver.Height);

    /// <summary>Pixels to each of the units in which the desktop gives positions.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    /// <summary>The surface to draw this frame on, or null while there is none. A new one is blank.</summary>
    public SKSurface? Acquire(out bool isNew)
    {
        var pixels = SDL_GetWindowSurface(Handle);
        var over = pixels == null ? default : (pixels->pixels, pixels->w, pixels->h);
        isNew = over != _surfaceOver;
        if (!isNew)
            return _surface;

        _surface?.Dispose();
        (_surface, _surfaceOver) = (null, over);
        if (pixels != null)
        {
            var info = new SKImageInfo(pixels->w, pixels->h, ColorType(pixels->format), SKAlphaType.Premul);
            _surface = SKSurface.Create(info, pixels->pixels, pixels->pitch);
        }

        return _surface;
    }

    /// <summary>Shows one region of what has been drawn.</summary>
    public void Present(SKRectI region)
    {
        var rect = new SDL_Rect { x = region.Left, y = region.Top, w = region.Width, h = region.Height };
        SDL_UpdateWindowSurfaceRects(Handle, &rect, 1);
    }

    /// <summary>From a position that the desktop reports to the window's pixels.</summary>
    public Vector2 ToPixels(float x, float y) => new Vector2(x, y) * PixelDensity;

    public void SetIcon(SKImage icon)
    {
        using var bitmap = new SKBitmap(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        icon.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        var surface = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        SDL_DestroyWindow(Handle);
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
