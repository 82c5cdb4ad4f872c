using Engine.Input;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Desktop.Windowing;

/// <summary>The native window: it shows the virtual screen letterboxed, and passes what happens to it on to the engine.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Panlore";
    private const float ShareOfDisplay = 0.9f;
    private const int SmallestHeight = 320;
    private static readonly SKColor Bars = new(0x3A, 0x22, 0x18);

    // Pictures of this many bytes let go of at once mean that a page or a level has gone.
    private const long PageOfPictures = 4 << 20;

    private readonly Presenter _presenter;
    private long _releasedBefore;

    /// <param name="size">The window's size; without one it is as tall as fits the display.</param>
    /// <exception cref="CannotStartException">There is no display.</exception>
    public GameWindow(Vec2? size = null)
    {
        SDL_SetAppMetadata(Title, Device.AppVersion, "panlore");
        // A first click on an unfocused window should already grab what it points at.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        // Left to itself the library falls back to drivers that show nothing.
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11,wayland"u8, SDL_HintPriority.SDL_HINT_DEFAULT);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new CannotStartException($"Panlore needs a display and found none ({SDL_GetError()}).");

        NativeHeap.KeepLargeBlocksApart();
        var fitted = size ?? SizeForDisplay();
        _presenter = GlPresenter.TryOpen(Title, fitted) ?? OpenWithoutGl(fitted);
        SDL_SetWindowMinimumSize(Handle, SmallestHeight * Display.Width / Display.Height, SmallestHeight);
        SDL_StartTextInput(Handle);
    }

    /// <summary>How long a texture stays on the GPU after it was last drawn.</summary>
    public static TimeSpan UnusedTextureLife { get; } = TimeSpan.FromSeconds(5);

    public bool IsClosed { get; private set; }
    public bool IsMinimised { get; private set; }

    /// <summary>The user's first language as a tag such as "en-US".</summary>
    public static string PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var tag = count > 0
            ? $"{PtrToStringUTF8(locales[0]->language)}-{PtrToStringUTF8(locales[0]->country)}".TrimEnd('-')
            : "en";
        SDL_free((nint)locales);
        return tag;
    }

    private SDL_Window* Handle => _presenter.Window;

    /// <summary>Passes on everything that has happened since the last call.</summary>
    public void PumpEvents()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
            Pass(happened);
    }

    /// <summary>
    /// Shows one frame. <paramref name="draw"/> is given the canvas and the pixels that the virtual screen fills.
    /// </summary>
    public void Present(Action<SKCanvas, SKRect> draw)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        if (Texture.ReleasedBytes - _releasedBefore >= PageOfPictures)
            LetGoOfThePageThatWent();
        if (_presenter.Begin(width, height) is not { } canvas)
            return;
        canvas.Clear(Bars);
        draw(canvas, SKRectI.Round(Display.FitInto(new Vec2(width, height)).ToSkia()));
        _presenter.End();
        NativeHeap.GiveBackWhatWasFreed();
    }

    public void Dispose()
    {
        _presenter.Dispose();
        SDL_Quit();
    }

    /// <summary>
    /// Hands back what the page or level that has just gone held, before the next one's pictures arrive; left to itself the
    /// memory of both would be in use for a while. Nobody sees the pause while one page gives way to the next.
    /// </summary>
    private void LetGoOfThePageThatWent()
    {
        _releasedBefore = Texture.ReleasedBytes;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _presenter.LetGoOfReleasedTextures();
    }

    private static Vec2 SizeForDisplay()
    {
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? Display.FitInto(new Vec2(usable.w, usable.h) * ShareOfDisplay).Size
            : Display.Size / 2;
    }

    private static Presenter OpenWithoutGl(Vec2 size)
    {
        Console.Error.WriteLine("OpenGL is not available, so Panlore draws on the CPU, which is slower.");
        return new CpuPresenter(Title, size);
    }

    private static void PressKey(SDL_KeyboardEvent key)
    {
        if (key.key == SDL_Keycode.SDLK_ESCAPE && !key.repeat)
            Keyboard.PressEscape();
        else if (key.key == SDL_Keycode.SDLK_BACKSPACE)
            Keyboard.Type($"{Keyboard.Backspace}");
        else if (key.key == SDL_Keycode.SDLK_RETURN)
            Keyboard.Type($"{Keyboard.Return}");
    }

    // The library reports a first finger as the mouse, so touch needs no cases of its own.
    private void Pass(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MovePointer(happened.motion.x, happened.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                if (Display.SafeArea.Contains(MovePointer(happened.button.x, happened.button.y)))
                    Pointer.Press();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                MovePointer(happened.button.x, happened.button.y);
                Pointer.Release();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Pointer.Scroll(new Vec2(happened.wheel.x, happened.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                PressKey(happened.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Keyboard.Type(happened.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                FrameLoop.Focus(happened.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED when !IsMinimised:
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when IsMinimised:
                FrameLoop.Pause(IsMinimised = !IsMinimised);
                break;
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsClosed = true;
                break;
        }
    }

    /// <summary>
    /// Gives the virtual pixel under a window point. The pointer itself stops at the screen's edge, as a finger would.
    /// </summary>
    private Vec2 MovePointer(float x, float y)
    {
        int width, height;
        SDL_GetWindowSize(Handle, &width, &height);
        var view = Display.FitInto(new Vec2(width, height));
        var pixel = (new Vec2(x, height - y) - view.Min) / view.Size * Display.Size;
        Pointer.MoveTo(Display.SafeArea.Clamp(pixel));
        return pixel;
    }
}
