/*
 * Drives the pointer and keyboard over canvases and checks which graphic is hit and what buttons,
 * lists and text boxes make of it. Some tests ask Pointer.HitTest directly, others send taps,
 * drags and keys through the host and let frames pass so that the controls can respond.
 */
using Engine.Canvas;
using Engine.Input;

namespace Engine.Tests.Canvas;

public sealed class CanvasPointerTests : CanvasTest
{
    private static readonly Vec2 Middle = (540, 960);

    /// <summary>
    /// The clipped window reaches only 50 from the middle, so 80 to the side meets the back. Each
    /// obstacle is undone before the next, so that one cause explains each result.
    /// </summary>
    [Fact]
    public void The_frontmost_graphic_is_hit_unless_it_is_clipped_shrunk_to_nothing_or_lets_the_pointer_through()
    {
        var back = canvas.Block(Color.White);
        var window = canvas.Box("Window", size: (100, 100)).Clipped();
        var front = window.Block(Color.White, size: (500, 500));
        Assert.Same(front.Node, Pointer.HitTest(Middle));
        Assert.Same(back.Node, Pointer.HitTest(Middle + (80, 0)));

        window.Node.Scale = Vec3.Zero;
        Assert.Same(back.Node, Pointer.HitTest(Middle));

        window.Node.Scale = Vec3.One;
        window.UiGroup().CatchesPointer = false;
        Assert.Same(back.Node, Pointer.HitTest(Middle));

        window.UiGroup().CatchesPointer = true;
        back.Layered(5);
        Assert.Same(back.Node, Pointer.HitTest(Middle));
    }

    [Fact]
    public void A_turning_page_under_a_tilted_camera_is_hit_where_it_is_seen()
    {
        var camera = new Node().Add<Camera>();
        (camera.IsMain, camera.Node.Euler, camera.Node.Position) = (true, (-20, 0, 0), (0, -3, -10));
        var page = new Node().WorldCanvas("Page", (0, 0), (400, 600)).Pivoted(Anchor.Left);
        var paper = page.Block(Color.White);
        page.Node.Euler = (0, 60, 0);

        // Page coordinates start at the left pivot: x runs from 0 to 400 and y from -300 to 300.
        // The probes lie 5 inside a corner, 10 past the right edge and 10 above the top.
        Vec2 Seen(float x, float y) => camera.WorldToScreen(page.Node.ToWorld((x, y, 0))).XY;
        Assert.Same(paper.Node, Pointer.HitTest(Seen(395, 295)));
        Assert.Null(Pointer.HitTest(Seen(410, 0)));
        Assert.Null(Pointer.HitTest(Seen(200, 310)));
    }

    [Fact]
    public void A_button_clicks_while_the_game_is_paused_comes_back_to_its_size_and_obeys_its_groups()
    {
        Clock.Scale = 0;
        var (button, clicks) = (canvas.Block(Color.White, size: (200, 100)).Pressable(), 0);
        button.Clicked += () => clicks++;
        host.Tap(Middle);
        host.Tap(Middle);
        // Gives the button time to regain its size, even with the clock's scale at zero. The third
        // tap must not count.
        host.Run(1);
        canvas.UiGroup().Interactable = false;
        host.Tap(Middle);
        Assert.Equal((2, Vec3.One), (clicks, button.Node.Scale));
    }

    /// <summary>
    /// Five entries of 200 make 1000 in a view of 400, leaving 600 to scroll. The drag covers only
    /// 180, so gliding must do the rest.
    /// </summary>
    [Fact]
    public void A_flicked_list_glides_to_its_end_without_clicking_the_entry_it_was_held_by()
    {
        Clock.Scale = 0;
        var (list, clicks) = (canvas.ScrollList(default, (400, 400), gap: 0), 0);
        for (var i = 0; i < 5; i++) list.Content.Block(Color.White, size: (400, 200)).Pressable().Clicked += () => clicks++;
        host.Step();
        Assert.Equal(1, list.Progress.Y);

        Pointer.MoveTo(Middle);
        Pointer.Press();
        for (var i = 1; i <= 6; i++)
        {
            // A frame between moves spreads the drag over time, which gives the release a speed.
            host.Step();
            Pointer.MoveTo(Middle + (0, 30 * i));
        }
        Pointer.Release();
        host.Run(3);
        Assert.Equal(600, list.Content.AnchoredPosition.Y, 0.1);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_text_box_takes_keys_only_between_a_press_on_it_and_return()
    {
        var box = canvas.Block(Color.White, size: (400, 100)).Node.Add<TextBox>();
        (box.Shown, box.MaxLength) = (box.Label(""), 3);
        Keyboard.Type("no");
        host.Step();
        host.Tap(Middle);
        // The box fills with "cax", backspace leaves "ca", t makes "cat", and s exceeds the limit
        // of 3. Return ends the input, so the last backspace changes nothing.
        Keyboard.Type("cax\bts\n\b");
        host.Step();
        Assert.Equal("cat", box.Shown.Text);
    }
}
