using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Desktop.Windowing;

/// <summary>Draws on the window's OpenGL frame buffer.</summary>
internal sealed unsafe class GlPresenter : Presenter
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    // Left to itself Skia keeps up to 256 MB of the textures of pages that are long gone.
    private const long TextureBytes = 96 << 20;

    // Textures that leave the GPU free this much or more at once when a page or a level has gone.
    private const long WorthGivingBack = 4 << 20;

    private readonly SDL_GLContextState* _context;
    private readonly GRContext? _gpu;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    private GlPresenter(string title, Vec2 size) : base(title, size, SDL_WindowFlags.SDL_WINDOW_OPENGL)
    {
        _context = Window is null ? null : SDL_GL_CreateContext(Window);
        if (_context is not null && GRGlInterface.Create(FindFunction) is { } functions)
            _gpu = GRContext.CreateGl(functions);
        _gpu?.SetResourceCacheLimit(TextureBytes);
    }

    /// <summary>None when this machine has no usable OpenGL.</summary>
    public static Presenter? TryOpen(string title, Vec2 size)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var presenter = new GlPresenter(title, size);
        if (presenter._gpu is not null)
        {
            SDL_GL_SetSwapInterval(1);
            return presenter;
        }

        presenter.Dispose();
        return null;
    }

    public override SKCanvas? Begin(int width, int height)
    {

        if (_target?.Width != width || _target.Height != height)
        {
            DropSurface();
            _target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            _surface = SKSurface.Create(_gpu, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface?.Canvas;
    }

    public override void End()
    {
        _gpu!.Flush();
        SDL_GL_SwapWindow(Window);
        GiveBack(static gpu => gpu.PurgeUnusedResources((long)GameWindow.UnusedTextureLife.TotalMilliseconds));
    }

    public override void Dispose()
    {
        DropSurface();
        _gpu?.Dispose();
        if (_context is not null)
            SDL_GL_DestroyContext(_context);
        base.Dispose();
    }

    public override void LetGoOfReleasedTextures()
    {
        if (_gpu is not null)
            GiveBack(static gpu =>
            {
                // The first purge finds that the textures of the released pictures are free; only the second frees them.
                gpu.PurgeUnlockedResources(scratchResourcesOnly: true);
                gpu.PurgeUnlockedResources(scratchResourcesOnly: true);
            });
    }

    /// <summary>Purges textures from the GPU, and when that frees enough, gives the heap's free pages back too.</summary>
    private void GiveBack(Action<GRContext> purge)
    {
        _gpu!.GetResourceCacheUsage(out _, out var held);
        purge(_gpu);
        _gpu.GetResourceCacheUsage(out _, out var kept);
        if (held - kept >= WorthGivingBack)
            NativeHeap.GiveBackFreePages();
    }

    // Some drivers hand out an address for any name, and calling their made-up egl functions crashes.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void DropSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
