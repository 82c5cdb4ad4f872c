/*
 * Drags a sprite with a collider about the world and checks its position, looks and messages
 * during the drag and after the release. The constructor puts the thing at the origin with order 3
 * and logs its begin, end and back actions to Heard. Ear components write the hover and drop
 * messages to the same list, so their order against the actions can be compared too. Settings are
 * changed on the drag component before the press, except where a change in mid-drag is the point.
 */
using KORVEL.Ui;

namespace Game.Tests.Ui;

public sealed class SpriteDragTests : WidgetTest
{
    private readonly SpriteDrag _drag;
    private readonly SpriteRenderer _sprite;

    public SpriteDragTests()
    {
        var node = new Node("Thing");
        _sprite = node.Add(new SpriteRenderer { Sprite = Sprite.White, Order = 3 });
        node.Add<BoxCollider>();
        _drag = node.Add<SpriteDrag>();
        _drag.OnBeginDragAction += _ => Heard.Add("begin");
        _drag.OnEndDragAction += _ => Heard.Add("end");
        _drag.OnTweenBackAction += _ => Heard.Add("back");
        Host.Step();
    }

    private Node Thing => _drag.Node;

    [Fact]
    public void With_the_defaults_the_grabbed_point_catches_up_with_the_finger_and_stays_put_at_the_release()
    {
        // Grabbed off centre on purpose: the offset of (0.2, 0.1) is kept, so a finger at (2.2,
        // 0.1) draws the thing towards (2, 0).
        Press((0.2f, 0.1f));
        Host.Step();
        Move((2.2f, 0.1f));
        // Following is gradual: right after the move it has covered 0.32 of the 2 units, and the
        // run below gives it time to arrive.
        Assert.Equal(0.64f, Thing.XY.X, 3);

        Host.Run(1.5f);
        Release();
        Assert.Equal(new Vec2(2, 0), Thing.XY, new NearVec2());
        Assert.Equal((Vec3.One, 3), (Thing.Scale, _sprite.Order));
        Assert.Equal(["begin", "end"], Heard);
    }

    [Fact]
    public void A_collider_in_front_takes_the_press_unless_the_top_is_ignored()
    {
        // A smaller Z is nearer here, so this collider lies over the thing. With dragIgnoreTop at
        // its default the covered thing hears nothing; with it false the same drag goes through.
        new Node("Cover") { Position = (0, 0, -1) }.Add<BoxCollider>();
        Host.Step();

        Drag();
        Assert.Empty(Heard);

        _drag.dragIgnoreTop = false;
        Drag();
        Assert.Equal(["begin", "end"], Heard);
    }

    [Fact]
    public void While_dragged_it_grows_comes_forward_and_nearer_and_undoes_all_of_it_at_the_release()
    {
        (_drag.dragChangeScale, _drag.dragChangeOrder, _drag.dragOffsetZ) = (1.2f, 10, -1);

        Press((0, 0));
        Move((1, 1), 20);
        // The changes are relative to what the thing had: the order is 3 + 10 = 13 and the scale 1
        // becomes 1.2. The release has to bring back those starting values.
        Assert.Equal((1.2f, 13), (Thing.Scale.X, _sprite.Order));
        Assert.Equal(-1, Thing.Position.Z, 3);

        Release();
        Host.Run(0.3f);
        Assert.Equal((1, 3, 0), (Thing.Scale.X, _sprite.Order, Thing.Position.Z));
    }

    [Fact]
    public void Hovering_tells_the_first_object_under_the_trigger_and_the_drop_tells_where_it_landed()
    {
        var plate = new Node("Plate") { Position = (3, 0, 1) };
        // The plate lies behind the thing and reaches from 2 to 4 in X, so a drag to 3 ends over
        // its middle.
        plate.Add(new BoxCollider { Area = Rect.Around(Vec2.Zero, (2, 2)) });
        plate.Add(new Ear(Heard, "plate."));
        Thing.Add(new Ear(Heard, "own."));
        (_drag.sendHoverEvent, _drag.isDragOriginPoint, _drag.triggerType) = (true, true, TriggerType.Circle);
        Thing.Layer = 3;
        // Leaves the thing's own layer out of the search, which would otherwise find the thing
        // before the plate behind it.
        _drag.dropRayCastMask = ~Layers.Mask(3);
        Host.Step();

        Press((0, 0));
        Host.Step();
        // Going left first leads over empty ground, which is where OnHoverOut comes from before
        // the first OnHover.
        Move((-3, 0), 30);
        Move((3, 0), 40);
        Release();

        Assert.Equal("begin own.OnHoverOut plate.OnHover own.OnHover plate.OnDrop own.OnDrop end",
            string.Join(' ', Heard.Distinct()));
        Heard.Clear();

        // Where the object itself is found first, the plate is told only while the bottom is not ignored.
        _drag.dropRayCastMask = Layers.Everything;
        Press((3, 0));
        Host.Step();
        Release();
        // Compared without Distinct, so one press, step and release must give exactly one hover
        // and one drop.
        Assert.Equal(["begin", "own.OnHover", "own.OnDrop", "end"], Heard);
        Heard.Clear();

        _drag.dropIgnoreBottom = false;
        Press((3, 0));
        Host.Step();
        Release();
        Assert.Equal(["begin", "plate.OnHover", "own.OnHover", "plate.OnDrop", "own.OnDrop", "end"], Heard);
    }

    /// <summary>
    /// The last two numbers are the scale and alpha to expect. For effects that end the thing they
    /// tell which of the two must be shrinking part way: 0 for scale with ScaleDestroy, 0 for alpha
    /// with FadeOutDestroy.
    /// </summary>
    [Theory]
    [InlineData(DragBackEffect.Immediately, "", 1, 1)]
    [InlineData(DragBackEffect.TweenPosition, "back", 1, 1)]
    [InlineData(DragBackEffect.TweenScale, "back", 1, 1)]
    [InlineData(DragBackEffect.ScaleDestroy, "back", 0, 1)]
    [InlineData(DragBackEffect.FadeOutDestroy, "back", 1, 0)]
    [InlineData(DragBackEffect.Destroy, "", 1, 1)]
    public void Each_back_effect_brings_the_thing_home_or_ends_it(DragBackEffect effect, string back, float scale, float alpha)
    {
        (_drag.releaseAutoBack, _drag.backEffect, _drag.dragChangeOrder, _drag.dragOffsetZ) = (true, effect, 5, -1);
        var start = Thing.Position;

        Press((0, 0));
        Move((2, 3), 20);
        Release();
        Host.Run(0.25f);
        // Taken at 0.25 seconds, because a destroyed thing has no end state to compare; the fade
        // or shrinking has to be seen while it runs.
        var halfway = (Thing.Scale.X, _sprite.Alpha);
        Host.Run(0.3f);

        var ends = effect is DragBackEffect.ScaleDestroy or DragBackEffect.FadeOutDestroy or DragBackEffect.Destroy;
        Assert.Equal(ends, !Thing.Exists());
        // Joining keeps repeats visible: a second call would give "back back" and fail.
        Assert.Equal(back, string.Join(' ', Heard.Where(h => h == "back")));
        if (ends)
        {
            Assert.True(effect == DragBackEffect.Destroy || (scale < 1 ? halfway.X < 0.9f : halfway.Alpha < 0.9f));
            return;
        }

        Assert.Equal((start, 3), (Thing.Position, _sprite.Order));
        Assert.Equal((scale, alpha), (Thing.Scale.X, _sprite.Alpha));
        Assert.True(_drag.Enabled && _drag.canDrag);
    }

    [Fact]
    public void Clearing_can_drag_ends_the_drag_at_once_and_leaves_it_as_it_is()
    {
        _drag.dragChangeOrder = 10;
        Press((0, 0));
        Move((1, 0), 5);
        _drag.canDrag = false;
        Move((3, 0), 5);
        Release();

        Assert.Equal(["begin"], Heard);
        // No end action is heard and the raised order stays, so clearing canDrag does not undo
        // what the drag changed. X stays below 1, as the later move to 3 is not followed.
        Assert.Equal(13, _sprite.Order);
        Assert.InRange(Thing.XY.X, 0.1f, 1);
    }

    [Fact]
    public void A_refused_check_leaves_it_where_it_is()
    {
        _drag.DragValidCheckEvent += () => false;
        Drag();

        Assert.Empty(Heard);
        Assert.Equal(Vec3.Zero, Thing.Position);
    }

    private void Drag()
    {
        Press((0, 0));
        Move((2, 0), 5);
        Release();
    }

    private sealed class Ear(List<string> heard, string prefix) : Component
    {
        public Ear() : this([], "") { }

        public void OnHover(Node target) => heard.Add(prefix + "OnHover");
        /// <summary>
        /// Both overloads write the same word, so the log does not tell whether a node or a list of
        /// colliders was passed.
        /// </summary>
        public void OnHover(List<Collider> found) => heard.Add(prefix + "OnHover");
        public void OnHoverOut() => heard.Add(prefix + "OnHoverOut");
        public void OnDrop(Node target) => heard.Add(prefix + "OnDrop");
        public void OnDrop(List<Collider> found) => heard.Add(prefix + "OnDrop");
    }

    private sealed class NearVec2 : IEqualityComparer<Vec2>
    {
        public bool Equals(Vec2 a, Vec2 b) => Vec2.Distance(a, b) < 0.01f;
        public int GetHashCode(Vec2 value) => 0;
    }
}
