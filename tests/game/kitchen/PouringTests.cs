using System.Numerics;

namespace Game.Tests.Kitchen;

public sealed class PouringTests : IDisposable
{
    private const float FootHeight = 0.3f;

    private readonly HeadlessHost host = new();

    public PouringTests() => PackedContent.Open("Level4", "Level6");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A thing standing ready to pour casts its shadow under its foot, as the picture's own pixels show it, however far a
    /// spout or a handle reaches out to one side.
    /// </summary>
    [Theory]
    [InlineData("Kit_Bottle")]
    [InlineData("Kit_Jug")]
    [InlineData("Kit_Salt")]
    [InlineData("SprinklingCan")]
    public void A_pourer_standing_still_has_its_shadow_under_its_foot(string sprite)
    {
        var shadow = new Node().Skeleton("Pouring", PourWords.Pouring(sprite, Color.White)).Pose().ToArray()
            .Single(slot => slot.Name == "Shadow");
        var corners = Sprites.Get("Kit_Shadow").Rect.Corners()
            .Select(corner => Vector2.Transform(new Vector2(corner.X, corner.Y), shadow.Matrix));
        var (left, right) = (corners.Min(corner => corner.X), corners.Max(corner => corner.X));
        var (footLeft, footRight, footBottom) = Foot(Sprites.Get(sprite));

        Assert.InRange((left + right) / 2, (footLeft + footRight) / 2 - 0.1f, (footLeft + footRight) / 2 + 0.1f);
        Assert.InRange(right - left, footRight - footLeft, footRight - footLeft + 0.4f);
        Assert.InRange((corners.Min(corner => corner.Y) + corners.Max(corner => corner.Y)) / 2, footBottom - 0.1f,
            footBottom + 0.2f);
    }

    /// <summary>
    /// Halfway through its pour a thing hangs just above the point it pours onto, whatever its height or where its spout
    /// sits, and its stream runs from the spout as the tipped picture shows it down to that point.
    /// </summary>
    [Theory]
    [InlineData("Kit_Bottle", 115)]
    [InlineData("SoyBottle", 115)]
    [InlineData("VinegarBottle", -115)]
    [InlineData("Kit_Jug", 62, -1.12f, 1.02f)]
    [InlineData("SprinklingCan", 45, -1.45f, 0.7f)]
    public void A_stream_starts_at_the_tipped_spout(string sprite, float tilt, float spoutX = 0, float spoutY = float.NaN)
    {
        var picture = Sprites.Get(sprite);
        Vec2 spout = (spoutX, float.IsNaN(spoutY) ? picture.Rect.Top - 0.1f : spoutY);
        var pouring = new Node().Skeleton("Pouring", PourWords.Pouring(sprite, Color.White, spout: spout, tilt: tilt));
        pouring.Play(PourWords.Animation);
        pouring.Advance(0.8f);
        var slots = pouring.Pose().ToArray();
        var (body, stream) = (slots.Single(slot => slot.Name == sprite).Matrix, slots.Single(slot => slot.Name == "Stream"));

        var tippedSpout = Vector2.Transform(new Vector2(spout.X, spout.Y), body);
        var streamTop = Vector2.Transform(Vector2.Zero, stream.Matrix);
        var streamFoot = Vector2.Transform(new Vector2(0, Sprites.Get("Kit_Stream").Rect.Bottom), stream.Matrix);
        var lowest = picture.Outline.Min(point => Vector2.Transform(new Vector2(point.X, point.Y), body).Y);

        Assert.True(stream.ShownColor.A > 0.5f);
        Assert.InRange(Vector2.Distance(streamTop, tippedSpout), 0, 0.05f);
        Assert.InRange(Vector2.Distance(streamFoot, Vector2.Zero), 0, 0.1f);
        Assert.InRange(lowest, 0.6f, 1.2f);
    }

    /// <summary>
    /// A shaker whose tipping the script plays on its own look stands on the same shadow, and leaves it behind while it lies
    /// turned in a place, until it is home again.
    /// </summary>
    [Fact]
    public void A_thing_tipped_by_its_script_leaves_its_shadow_at_home()
    {
        var thing = new Node().Draggable("Kit_Pepper", (1, 2), "Pepper").Shadowed();
        var shadow = thing.Node.Find("Kit_Shadow")!;
        var (footLeft, footRight, footBottom) = Foot(Sprites.Get("Kit_Pepper"));
        var look = thing.Look().Node;
        var width = Sprites.Get("Kit_Shadow").Size.X * shadow.Scale.X;

        Assert.InRange(shadow.LocalXY.X, look.LocalXY.X + (footLeft + footRight) / 2 - 0.1f,
            look.LocalXY.X + (footLeft + footRight) / 2 + 0.1f);
        Assert.InRange(width, footRight - footLeft, footRight - footLeft + 0.4f);
        Assert.InRange(shadow.LocalXY.Y, look.LocalXY.Y + footBottom - 0.1f, look.LocalXY.Y + footBottom + 0.2f);
        Assert.True(shadow.Active);

        thing.Bind!(null!);
        Assert.False(shadow.Active);
        thing.AfterSpringBack!();
        Assert.True(shadow.Active);
    }

    /// <summary>
    /// The reach of the solid pixels within a little of the lowest, and the height of the lowest, in world units.
    /// </summary>
    private static (float Left, float Right, float Bottom) Foot(Sprite sprite)
    {
        var (texture, rect) = (sprite.Texture, sprite.Rect);
        var pixels = texture.GetPixels();
        var perUnit = texture.Width / rect.Width;
        var solid = Enumerable.Range(0, pixels.Length).Where(i => pixels[i].A > 0.5f)
            .Select(i => (X: i % texture.Width, Y: i / texture.Width)).ToList();
        var lowest = solid.Min(pixel => pixel.Y);
        var foot = solid.Where(pixel => pixel.Y <= lowest + FootHeight * perUnit).ToList();
        return (rect.Left + foot.Min(pixel => pixel.X) / perUnit, rect.Left + (foot.Max(pixel => pixel.X) + 1) / perUnit,
            rect.Bottom + lowest / perUnit);
    }
}
