/*
 * Keeps the last screenshot in static state that its methods share. CaptureScreen renders a camera
 * into s_lastCSRender, and Keep copies a rectangle of it into s_lastCSTexture, the picture that is
 * handed out and saved. ClipCaptureScreenTexture cuts again from the full render, so a camera
 * capture must come first. A watermark takes two steps: AppendWatermarkTemplate shows the
 * template, and later calls of LateUpdateAppendWatermark count down, capture the screen and
 * report.
 */
namespace KORVEL;

/// <summary>Takes, keeps, cuts, saves and watermarks screenshots.</summary>
public static class ZRCaptureHelper
{
    public delegate void EventAppendWatermarkOver(Texture texture);

    private const string NoCaptureError = "Please use CaptureScreen before call me!";
    private const float LoadTimeout = 3;
    /// <summary>
    /// Passing this value leaves the camera's own layer mask in place.
    /// </summary>
    private const int OwnMask = -1;

    private static readonly AppendWatermarkInfo s_watermarkInfo = new();
    private static Texture? s_lastCSRender, s_lastCSTexture;
    /// <summary>
    /// Set while the last screenshot came from a file; saving then copies that file instead of
    /// encoding the texture.
    /// </summary>
    private static string? s_lastCSFromFileName;
    private static bool isCapFullScreen = true;
    private static Vec2 _capSize;

    /// <summary>
    /// The size is ignored for full-screen captures. A new one takes effect only when no render is
    /// kept, so call this before the first capture or after ReleaseLastScreenshot.
    /// </summary>
    public static void SetCaptureScreenParm(bool isfullscreen, Vec2 size) => (isCapFullScreen, _capSize) = (isfullscreen, size);

    public static Texture? GetLastScreenshotTexture2D() => s_lastCSTexture;

    public static Texture? CaptureScreen(bool isTransparent, int cullingMask = OwnMask)
    {
        if (Camera.MainOrNull is { } camera) return CaptureScreen(camera, isTransparent, cullingMask);
        Log.Info("YQUtils CaptureScreen: not found the mainCamera.");
        return null;
    }

    /// <summary>Captures what a camera sees. The size is that of the first capture, until that is released.</summary>
    public static Texture CaptureScreen(Camera camera, bool isTransparent, int cullingMask = OwnMask)
    {
        s_lastCSFromFileName = null;
        var size = isCapFullScreen ? Display.Size : _capSize;
        var render = s_lastCSRender ??= new Texture((int)size.X, (int)size.Y);

        var ownMask = camera.LayerMask;
        if (cullingMask != OwnMask) camera.LayerMask = cullingMask;
        camera.Render(render);
        // The camera is in normal use elsewhere, so its mask is put back right after the render.
        camera.LayerMask = ownMask;
        return Keep(render, 0, 0, render.Width, render.Height, isTransparent);
    }

    public static Texture? CaptureScreenFromFile(string fullPath)
    {
        // This drops the render as well, so cutting and watermarking are refused until a camera
        // captures again.
        ReleaseLastScreenshot();
        s_lastCSFromFileName = fullPath;
        var bytes = ZREngineHelper.FetchNow(fullPath.Contains("://") ? fullPath : "file://" + fullPath, LoadTimeout);
        return s_lastCSTexture = bytes is null ? null : Texture.FromPng(bytes);
    }

    public static Texture? ClipCaptureScreenTexture(int x, int y, int w, int h, bool isTransparent) =>
        HasCapture() ? Keep(s_lastCSRender!, x, y, w, h, isTransparent) : null;

    public static bool SaveLastScreenshot(string toFileNameFullPath, bool isTransparent)
    {
        if (s_lastCSFromFileName is not null) File.Copy(s_lastCSFromFileName, toFileNameFullPath, overwrite: true);
        else if (s_lastCSTexture.Exists()) SaveTextureToDisk(s_lastCSTexture, toFileNameFullPath);
        else return false;
        return true;
    }

    public static string? SaveLastScreenshot(bool isTransparent)
    {
        // The name is fixed, so each call overwrites the previous file; copy it to keep it.
        var path = GetTemporaryFolderPath() + "screenshot.png";
        return SaveLastScreenshot(path, isTransparent) ? path : null;
    }

    /// <summary>
    /// CreateDirectory does nothing if the folder exists and returns it either way, so the path can
    /// be written to at once.
    /// </summary>
    public static string GetTemporaryFolderPath() => Directory.CreateDirectory(Device.CacheFolder).FullName + "/";

    public static string SaveTextureToTemporaryFolderPath(Texture texture) =>
        SaveTextureToDisk(texture, GetTemporaryFolderPath() + "temptexture.png");

    public static string SaveTextureToDisk(Texture texture, string fileNameFullPath)
    {
        File.WriteAllBytes(fileNameFullPath, texture.ToPng());
        return fileNameFullPath;
    }

    /// <summary>
    /// Clears the textures that the capture methods handed out, so callers must be done with them.
    /// Nulling the render lets the next capture make one at the current size.
    /// </summary>
    public static void ReleaseLastScreenshot()
    {
        s_lastCSRender?.Clear();
        s_lastCSTexture?.Clear();
        s_lastCSRender = s_lastCSTexture = null;
    }

    /// <summary>Shows the template; once the wait is over, <see cref="LateUpdateAppendWatermark"/> captures it.</summary>
    public static void AppendWatermarkTemplate(
        Node watermarkTemplate, EventAppendWatermarkOver? callback, float waitTime, int cameraDepth)
    {
        var info = s_watermarkInfo;
        // A request still waiting is cancelled first: its template is hidden and its callback
        // dropped without being called.
        if (info.CurWatermarkTemp.Exists()) info.CurWatermarkTemp.Active = false;
        (info.NeedAppendWatermark, info.CurWatermarkTemp, info.OnAppendWatermarkOver, info.WaitTime) = (false, null, null, 0);
        // Without a camera capture the template is not shown and the callback never runs.
        if (!HasCapture()) return;

        (info.NeedAppendWatermark, info.CurWatermarkTemp) = (true, watermarkTemplate);
        (info.OnAppendWatermarkOver, info.WaitTime) = (callback, waitTime);
        (info.UICameraDepth, Camera.Main.Order) = (Camera.Main.Order, cameraDepth);
        watermarkTemplate.Active = true;
    }

    /// <summary>Whoever asks for a watermark calls this once a frame, after the update.</summary>
    public static void LateUpdateAppendWatermark()
    {
        var info = s_watermarkInfo;
        if (!info.NeedAppendWatermark) return;
        // Zero still waits one call, so the template is active for a frame before the capture.
        // With 0.05 seconds and frames of 0.02 the wait goes to 0.03, 0.01 and -0.01, and the
        // fourth call captures.
        if (info.WaitTime >= 0)
        {
            info.WaitTime -= Clock.Delta;
            return;
        }

        info.NeedAppendWatermark = false;
        // The template must still be active and the camera order still changed here; both are
        // undone afterwards. The marked picture also becomes the last screenshot.
        var marked = CaptureScreen(Camera.Main, isTransparent: true);
        Camera.Main.Order = info.UICameraDepth;
        if (info.CurWatermarkTemp.Exists()) info.CurWatermarkTemp.Active = false;
        // Comes last, when the state is settled, so the callback may ask for another watermark.
        info.OnAppendWatermarkOver?.Invoke(marked);
    }

    /// <summary>The template's first child that shows a picture.</summary>
    public static Node? GetWatermarkTemplateTexture(Node template) =>
        template.Children.FirstOrDefault(child => child.Get<Picture>() is not null || child.Get<TexturePicture>() is not null);

    private static bool HasCapture()
    {
        if (s_lastCSRender.Exists() && s_lastCSTexture.Exists()) return true;
        Log.Error(NoCaptureError);
        return false;
    }

    /// <summary>
    /// Copies a rectangle whose y counts from the bottom. For a render 1000 high, y 100 and height
    /// 200 give an offset of -700, so rows 700 to 899 from the top land in the cut.
    /// </summary>
    private static Texture Keep(Texture render, int x, int y, int width, int height, bool isTransparent)
    {
        // The black ground shows through wherever the render is transparent, which makes the cut
        // opaque.
        var cut = isTransparent ? new Texture(width, height) : Texture.Filled(Color.Black, width, height);
        // The canvas counts rows from the top, the caller from the bottom.
        cut.Edit().DrawImage(render.Image, -x, y + height - render.Height, default(SkiaSharp.SKSamplingOptions));
        return s_lastCSTexture = cut;
    }

    private sealed class AppendWatermarkInfo
    {
        public bool NeedAppendWatermark;
        public float WaitTime = 1;
        public Node? CurWatermarkTemp;
        /// <summary>
        /// Holds the main camera's order from before the watermark, to be restored after the
        /// capture.
        /// </summary>
        public int UICameraDepth;
        public EventAppendWatermarkOver? OnAppendWatermarkOver;
    }
}
