/*
 * Checks when component hooks run and what becomes of nodes that are hidden, destroyed, cloned or
 * caught in a scene change. Most tests attach Probe components that write into _heard, move the
 * headless host on by frames and compare the list. xUnit makes a new instance of the class for
 * each test, so the host and the list start fresh.
 */
namespace Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_scene_is_wired_before_its_create_hooks_and_the_director_comes_last()
    {
        Node.Build("level", null, root =>
        {
            // Create hooks go by ascending order, so kit with 0 comes before level with 100
            // although level was added first. Enable and start run parent first.
            root.Add(new Probe { Heard = _heard, Order = 100 });
            root.Child("kit").Add(new Probe { Heard = _heard });
            _heard.Add("wired");
        });
        _host.Step();

        Assert.Equal("wired kit.create level.create level.enable kit.enable level.start kit.start", string.Join(' ', _heard));
    }

    [Fact]
    public void A_hidden_node_is_created_inside_its_first_activation_and_only_then()
    {
        var node = new Node("a").Hidden();
        node.Add(new Probe { Heard = _heard });
        _host.Step();
        Assert.Empty(_heard);

        foreach (var active in new[] { true, false, true })
            node.Active = active;

        // The second activation adds only an enable, because create belongs to the first.
        Assert.Equal(["a.create", "a.enable", "a.disable", "a.enable"], _heard);
    }

    [Fact]
    public void Destroying_waits_for_the_end_of_the_frame_and_then_everything_below_is_absent()
    {
        var parent = new Node("parent");
        var probe = parent.Child("a").Add(new Probe { Heard = _heard });
        parent.Destroy();
        Assert.True(probe.Exists());

        _host.Step();

        Assert.False(parent.Exists() || probe.Exists() || probe.Node.Exists());
        // The slice takes the last two entries, since the probe has already heard its earlier
        // hooks by then.
        Assert.Equal(["a.disable", "a.destroy"], _heard[^2..]);
        Assert.Null(World.Find("a", includeHidden: true));
    }

    [Fact]
    public void A_scene_change_destroys_all_but_the_kept_nodes()
    {
        Node gone = new("gone"), kept = new("kept");
        kept.KeepAcrossScenes();

        World.Load(new Template("next", root => root.Child("new")));

        // Load takes effect at once: no step lies between it and these checks.
        Assert.Equal((false, true, "next"), (gone.Exists(), kept.Exists(), World.Find("next/new")!.Scene.Name));
    }

    [Fact]
    public void A_failing_hook_is_logged_with_its_path_and_spares_the_others()
    {
        Node.Build("root", null, root =>
        {
            root.Child("bad").Add(new Probe { Then = what => throw new InvalidOperationException(what) });
            root.Child("good").Add(new Probe { Heard = _heard });
        });

        Assert.StartsWith("root/bad", _host.Errors[0]);
        // No start is heard because no frame has been stepped.
        Assert.Equal(["good.create", "good.enable"], _heard);
    }

    [Fact]
    public void A_clone_has_current_values_its_own_inner_references_and_no_handlers()
    {
        Node outside = new("outside"), source = new("source");
        var links = source.Add<Links>();
        (links.Count, links.Changed) = (3, () => { });
        // One reference points inside the cloned tree and must be redirected to the clone's own
        // child; the other points outside and must stay shared.
        links.Nodes.AddRange([source.Child("inner", at: (1, 2)), outside]);

        var clone = source.Clone().Require<Links>();

        Assert.Equal([clone.Node.Find("inner")!, outside], clone.Nodes);
        // The clone's own OnCreate writes CountAtCreate, so a 3 there shows that Count was copied
        // before the hook ran.
        Assert.Equal((3, 3, new Vec2(1, 2)), (clone.Count, clone.CountAtCreate, clone.Nodes[0].XY));
        Assert.Null(clone.Changed);
        Assert.Same(source, links.Nodes[0].Parent);
    }

    private sealed class Links : Component
    {
        public readonly List<Node> Nodes = [];
        public Action? Changed;
        public int Count;
        public int CountAtCreate;

        protected override void OnCreate() => CountAtCreate = Count;
    }
}
