/*
 * Checks pictures taken of the kitchen: a capture draws one subject, or all that lies in its
 * frame, into a texture, FruitCutter cuts the mesh that shows it, and the hints that guide the
 * player stay out. Capture builds the usual scene, a red square as the subject on a larger blue
 * ground. The tests then read pixels, or the points and texture coordinates of the cut meshes.
 * CaptureObjectToSprite has to run before CutMesh, which works on the captured picture.
 */
namespace Game.Tests.Kitchen;

public sealed class CaptureTests : KitchenTest
{
    private static readonly Color Red = Color.Hex("#FF0000"), Blue = Color.Hex("#0000FF");

    [Fact]
    public void A_capture_shows_its_subject_alone_and_releases_the_picture_that_it_replaces()
    {
        var capture = Capture();
        capture.ShownBy(Level.CurrentStage.Sprite((Sprite?)null));

        capture.CaptureObjectToSprite();
        var first = capture.CachedTexture!;
        // The subject lies one unit right of and above the centre of the frame, which at 100
        // pixels to the unit is (300, 300). The other pixel shows only ground, which must be left
        // out.
        Assert.Equal((Red, 0), (first.GetPixel(300, 300), first.GetPixel(100, 100).A));
        Assert.Equal(Layers.Default, capture.targetTrs!.Layer);

        // Without a subject the ground is taken too, so the pixel that was clear turns blue.
        capture.targetTrs = null;
        capture.CaptureObjectToSprite();
        Assert.Equal((true, Blue), (first.IsDestroyed, capture.targetSpriteRenderer!.Sprite!.Texture.GetPixel(100, 100)));
    }

    [Fact]
    public void Cuts_follow_world_angles_keep_the_picture_in_place_and_can_be_repeated()
    {
        var capture = Capture();
        capture.CaptureObjectToSprite();
        // Turned after the capture, so that angles measured in the node's own axes would cut along
        // the wrong lines.
        capture.Node.Angle = 90;

        capture.Node.Require<FruitCutter>().CutMesh(Vec3.Zero, 0, out var top, out var bottom);
        top!.Add<FruitCutter>().CutMesh(Vec3.Zero, 90, out var left, out var right);
        bottom!.Add<FruitCutter>().CutMesh(Vec3.Zero, -30, out var wedge, out var rest);

        Assert.False(capture.Node.Active || top.Active);
        AssertNear((0, 3), left!.Require<MeshView>().Bounds.Center.XY);
        AssertNear((2, 3), right!.Require<MeshView>().Bounds.Center.XY);
        var meshes = new[] { left, right, wedge!, rest! }.Select(piece => piece.Require<MeshView>().Mesh!).ToList();
        // The frame covers 16 square units. Its top half of 8 is cut into 4 and 4. The cut at -30
        // degrees drops by 2 × tan 30, about 1.15, over the half width of 2, so it takes a
        // triangle of 1.15 from the bottom half and leaves 6.85.
        Assert.Equal([4, 4, 1.15, 6.85], meshes.Select(mesh => Math.Round(mesh.Points.Chunk(3).Sum(Area), 2)));
        // Each point keeps its place in the whole picture: from -2 to 2 across the frame, the
        // coordinate runs from 0 to 1.
        foreach (var (point, uv) in meshes.SelectMany(mesh => mesh.Points.Zip(mesh.Uvs)))
            AssertNear(point.XY / 4 + Vec2.All(0.5f), uv);

        static double Area(Vec3[] corners) =>
            Math.Abs(Vec2.Cross((corners[1] - corners[0]).XY, (corners[2] - corners[0]).XY)) / 2;
    }

    // The dish in the fail popup, or a capture of one thing, shows the scene as it is: the hands and rings that guide the
    // player are on screen but never in a picture, even where they lie on its subject.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pictures_leave_out_the_hands_and_rings_that_guide_the_player(bool ofOneThing)
    {
        var due = false;
        var (capture, hints) = Build(stage =>
        {
            stage.Fill(Blue, (20, 20), order: -1);
            var thing = stage.Tappable("Kit_TapRing").Ringed("Kit_TapRing", () => due);
            return (stage.Capture("Capture", default, size: (4, 4), of: thing.Node),
                new[] { stage.DragHint(thing, stage.Child("End", (1, 1))), stage.TapHint(thing) });
        });
        // Both are taken while due is false and the hints have not been activated, as the state to
        // compare with.
        var (picture, screen) = (Picture(), FrameRenderer.Screenshot().GetPixels());

        due = true;
        foreach (var hint in hints)
            hint.Node.Active = true;
        Host.Run(0.3f);

        Assert.Equal(1, hints[0].sp.Alpha);
        // Without this check the pictures could match merely because no hint had appeared.
        Assert.False(FrameRenderer.Screenshot().GetPixels().SequenceEqual(screen), "the hints are not on screen");
        Assert.True(Picture().SequenceEqual(picture), "a hint is in the picture");

        Color[] Picture()
        {
            if (!ofOneThing)
            {
                Level._cameraSnapshot.Snap();
                return Level._cameraSnapshot.renderTexture.GetPixels();
            }
            capture.CaptureObjectToSprite();
            return capture.CachedTexture!.GetPixels();
        }
    }

    /// <summary>
    /// The frame is centred on (1, 2) and not on the origin, so a mix-up of local and world
    /// positions would show.
    /// </summary>
    private CapturePicture Capture() => Build(stage =>
    {
        stage.Fill(Blue, (9, 9)).Node.Layer = Layers.Box;
        return stage.Capture("Capture", (1, 2), size: (4, 4), of: stage.Fill(Red, (1, 1), at: (2, 3), order: 1).Node);
    });
}
