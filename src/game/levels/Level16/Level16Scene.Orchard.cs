/*
 * Builds the orchard of stage 1 and hands its parts to the fields of Level16: the tree and its tap
 * area, eight apples, the cat and the basket with a place for each apple. The hints at the end
 * point at the tree until the apples are down, then at one apple after another. FallsOnTheCat runs
 * by itself, and starts when the level hides the first apple.
 */
namespace Game.Levels;

internal static partial class Level16Scene
{
    private static readonly Vec2 AppleOneAt = (1.9f, 4.9f);
    private static readonly Vec2 TreeAt = (-1.3f, 0.6f), CatAt = (2.9f, -3.6f), BasketAt = (3, -7.6f);

    /// <summary>
    /// Eight places, to match the eight the basket has; an apple added here needs a place there
    /// too.
    /// </summary>
    private static readonly Vec2[] OnTree =
    [
        (-3.6f, 4.0f), (-2.2f, 5.6f), (-0.7f, 4.5f), (0.8f, 5.5f), (1.7f, 3.9f), (-1.7f, 3.4f), (-4.4f, 5.2f), (0.2f, 3.0f),
    ];

    private static void Orchard(Level16 level, Node stage)
    {
        stage.Sprite("OrchardSky", order: -100);
        stage.Sprite("OrchardHills", at: (0, 1.2f), order: -90);
        stage.Sprite("OrchardGrass", at: (0, -4.6f), order: -80);
        stage.Sprite("Fence", at: (0, 0.4f), order: -85);
        stage.Sprite("Flowers", at: (-3.9f, -8.2f), order: -70);

        var tree = level.treeAnim = stage.Skeleton("Tree", new Rig()
            .Part("TreeTrunk")
            .Part("TreeCrown", at: (0, 3.9f), scale: 0.86f)
            .Animation("aniPlay", 0.6f).Sway("TreeCrown", 4, times: 3).Hop("TreeCrown", 0.08f, times: 3),
            at: TreeAt, order: -60);
        level.treeP = stage.Child("LeavesAt", TreeAt + (0, 4.5f));
        // Centred at (-1.3, 5.0), the area spans x from -4.7 to 2.1 and y from 2.7 to 7.3, which
        // takes in all the places in OnTree.
        var tap = level.treeClickEvent = stage.Handle("TreeTap", TreeAt + (0, 4.4f), (6.8f, 4.6f), order: 5);
        tap.beginDragSound = null;
        tap.TapOnly();
        _ = tree;

        level.appleOne = stage.Sprite("Apple", at: AppleOneAt, order: 8, scale: 0.8f).Node;
        // A hidden double in the same spot, so the fall can begin exactly where the first apple
        // disappears.
        var bonk = stage.Sprite("Apple", at: AppleOneAt, order: 8, scale: 0.8f, name: "Bonk").Node.Hidden();
        stage.Add(new FallsOnTheCat
        {
            onTree = level.appleOne,
            apple = bonk,
            head = CatAt + (0, 3.2f),
            ground = CatAt + (-1.6f, -0.4f),
        });
        foreach (var at in OnTree)
        {
            // The count is read before the apple is added, so the names run from Apple1 to Apple8.
            var apple = stage.Draggable("Apple", at,
                key: "LV16_Apple", order: 25, scale: 0.8f, name: $"Apple{level.apples.Count + 1}");
            apple.GoBack = false;
            level.apples.Add(apple);
            // Filled in step with apples, so the same index gives an apple and its toss.
            level.appleTosses.Add(apple.Tosses(10, FlickWay.Up | FlickWay.Right));
        }

        var cat = level.catAnim = stage.Cat(Coat.Ginger, at: CatAt, order: -30, scale: 0.55f);
        // Lets a request for aniIdle002 play aniIdle.
        cat.Alias("aniIdle002", of: "aniIdle");
        cat.Play("aniIdle", loop: true);

        var basket = stage.Child("Basket", BasketAt);
        basket.Sprite("Basket", order: 30);
        basket.Sprite("BasketFront", order: 60);
        for (var i = 0; i < 8; i++)
        {
            // Two rows of four, the upper one shifted by 0.4: place 0 is at (-1.2, 0.35), place 3
            // at (1.2, 0.35), place 4 at (-0.8, 0.8). Orders 40 to 47 keep the apples between the
            // basket's back and front.
            var place = basket.Child($"Place{i + 1}", (-1.2f + 0.8f * (i % 4) + 0.4f * (i / 4), 0.35f + 0.45f * (i / 4)));
            level.applesTrs.Add(place.Add(new SortGroup()).Ordered(40 + i));
        }

        level.showHeartPos.Add(basket.Child("Heart", (0, 2)));

        Point(stage, tap, () => level.StageIndex == 1 && level.StepIndex is 0 or 2 && !level.ApplesDown);
        foreach (var apple in level.apples)
            Nudge(stage, apple, basket, () => level.ApplesDown && apple.Interactable && apple.CanDrag
                && level.apples.Find(next => next.Interactable && next.CanDrag) == apple, after: 1);
    }

    /// <summary>The apple that the first tap shakes loose drops on the cat's head and rolls off onto the grass.</summary>
    private sealed class FallsOnTheCat : Component
    {
        public Node onTree = null!, apple = null!;
        public Vec2 head, ground;
        private bool _fallen;

        protected override void OnUpdate()
        {
            // Checked on each update; _fallen makes sure the fall starts once, as onTree may stay
            // hidden.
            if (_fallen || onTree.Active)
                return;
            _fallen = true;
            apple.Active = true;
            // Falls for 0.3 seconds, hops to the grass in 0.5, lies for 1.2 and fades in 0.4. Z is
            // kept, so only its place in the picture changes.
            Tween.Sequence()
                .Append(apple.MoveTo((head.X, head.Y, apple.Position.Z), 0.3f).Eased(Ease.InQuad))
                .Append(apple.JumpTo((ground.X, ground.Y, apple.Position.Z), 1, 0.5f))
                .Wait(1.2f).Append(apple.Require<SpriteRenderer>().FadeTo(0, 0.4f));
        }
    }
}
