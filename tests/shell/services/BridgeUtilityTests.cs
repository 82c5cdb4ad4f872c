/*
 * Covers the helpers around the bridge: hit tests through a camera, screen captures, file listings
 * and the parsing of vector texts. The camera stands at z -10 and looks along the axis on which
 * the solids are placed. Captures are held in static state, so Dispose releases the last one
 * before it shuts the host down.
 */
namespace Shell.Tests.Services;

public sealed class BridgeUtilityTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Camera camera = new Node { Position = new Vec3(0, 0, -10) }.Add(new Camera { IsMain = true });

    public void Dispose()
    {
        ZRCaptureHelper.ReleaseLastScreenshot();
        host.Dispose();
    }

    [Fact]
    public void A_hidden_solid_is_hit_only_when_all_hits_count()
    {
        var front = new Node().Add<BoxSolid>().Node;
        var back = new Node { Position = new Vec3(0, 0, 3) }.Add<SphereSolid>().Node;
        Vec3 middle = Display.Size / 2;

        Assert.True(ZREngineHelper.IsScreenPointHitSceneObject(middle, front, camera));
        // The box at the origin covers the sphere at z 3, so a ray that stops at its first hit
        // does not reach the sphere.
        Assert.False(ZREngineHelper.IsScreenPointHitSceneObject(middle, back, camera));
        Assert.True(ZREngineHelper.IsWorldPointHitSceneObject(Vec3.Zero, back, rayCastAll: true));
    }

    [Fact]
    public void A_capture_is_cut_from_its_bottom_left_and_survives_a_file()
    {
        new Node().Fill(new Color(1, 0, 0, 1), at: (-5.4f, -9.6f), size: (2, 2));
        ZRCaptureHelper.CaptureScreen(isTransparent: true);
        ZRCaptureHelper.ClipCaptureScreenTexture(50, 50, 100, 100, isTransparent: false);

        var saved = ZRCaptureHelper.CaptureScreenFromFile(ZRCaptureHelper.SaveLastScreenshot(false)!)!;
        Assert.Equal(new Color(1, 0, 0, 1), saved.GetPixel(10, 10));
        // Same column but higher up: a picture cut or saved upside down would fail one of these
        // two checks.
        Assert.NotEqual(new Color(1, 0, 0, 1), saved.GetPixel(10, 90));
    }

    [Fact]
    public void A_listing_leaves_out_excluded_folders_and_meta_files()
    {
        foreach (var path in (string[])["l/a", "l/a.meta", "l/Temp/b", "l/Temporary/c"])
            ZRNative.Instance.WriteFileString(path, "");
        var files = ZREngineHelper.QueryAllFilePaths(Device.DataFolder + "/l", needMeta: false, "Temp");
        // "Temporary" stays in the list, so an excluded name must match the whole folder name and
        // not just its beginning.
        Assert.Equal(["a", "c"], files.Select(Path.GetFileName));
    }

    [Fact]
    public void Vector_texts_lose_their_last_character_and_need_their_commas()
    {
        Assert.Equal(Vec2.Zero, ZREngineHelper.ParsePositionString("320"));
        // The last character goes whether or not it is a bracket, so 50 becomes 5 here; without a
        // comma the result is zero.
        Assert.Equal(new Vec2(320, 5), ZREngineHelper.ParsePositionString("(320,50"));
        Assert.Equal(new Vec3(1, 2, -3), ZREngineHelper.ParseVector3String("(1, 2, -3)"));
        Assert.Throws<ArgumentException>(() => ZREngineHelper.ParseVector3String("(1, 2)"));
    }
}
