/*
 * Serves as the fallback when GlPresenter opens no window. Begin hands out a canvas over a bitmap
 * of the window's size, and End converts that bitmap into the window's surface.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Desktop.Windowing;

/// <summary>Draws in main memory and copies each frame to the window; for machines without OpenGL.</summary>
internal sealed unsafe class CpuPresenter : Presenter
{
    private SKBitmap _pixels = new();
    private SKCanvas? _canvas;

    public CpuPresenter(string title, Vec2 size) : base(title, size, 0)
    {
        if (Window is null)
            throw new CannotStartException($"Panlore could not open a window ({SDL_GetError()}).");
    }

    public override SKCanvas? Begin(int width, int height)
    {
        // The bitmap starts out empty, so the first real size also lands here.
        if (_pixels.Width != width || _pixels.Height != height)
        {
            DropPixels();
            _pixels = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _canvas = new SKCanvas(_pixels);
        }

        return _canvas;
    }

    public override void End()
    {
        var target = SDL_GetWindowSurface(Window);
        // A window resized since Begin no longer matches the bitmap, so this frame is skipped.
        if (target is null || target->w != _pixels.Width || target->h != _pixels.Height)
            return;
        // The alpha byte is ignored, as the window is opaque.
        SDL_ConvertPixels(
            target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, _pixels.GetPixels(), _pixels.RowBytes,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(Window);
    }

    public override void Dispose()
    {
        DropPixels();
        base.Dispose();
    }

    private void DropPixels()
    {
        // The canvas draws into the bitmap, so it goes first.
        _canvas?.Dispose();
        _pixels.Dispose();
    }
}
