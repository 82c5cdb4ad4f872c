using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Desktop.Windowing;

/// <summary>A native window together with one way of getting pixels into it.</summary>
internal abstract unsafe class Presenter : IDisposable
{
    protected Presenter(string title, Vec2 size, SDL_WindowFlags flags)
    {
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Window = SDL_CreateWindow(title, (int)size.X, (int)size.Y, flags);
    }

    /// <summary>Null when the system refused such a window.</summary>
    public SDL_Window* Window { get; }

    /// <summary>The canvas of the next frame, or none when there is nothing to draw on just now.</summary>
    public abstract SKCanvas? Begin(int width, int height);

    /// <summary>Shows what was drawn.</summary>
    public abstract void End();

    /// <summary>Frees at once what the presenter kept of textures that the game has let go of.</summary>
    public virtual void LetGoOfReleasedTextures()
    {
    }

    public virtual void Dispose() => SDL_DestroyWindow(Window);
}
