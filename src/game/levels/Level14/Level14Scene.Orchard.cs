namespace Game.Levels;

internal static partial class Level14Scene
{
    private static readonly (Vec2 Pod, float Angle, Vec2 Landing, float LandingAngle)[] Pods =
    [
        ((-1.65f, 3.1f), 12, (-1.9f, -5.05f), 78),
        ((1.2f, 1.5f), -16, (0.05f, -5.15f), 96),
        ((-0.95f, -0.5f), 8, (1.9f, -5f), 84),
    ];

    /// <summary>A cocoa tree in the sun, with its pods on the trunk, and a crate below to catch them.</summary>
    private static void Orchard(Level14 level, Node stage)
    {
        stage.Sprite("Orchard", order: -60);
        stage.Sprite("CocoaTree", at: (0, 2.2f), order: -10);
        stage.Sprite("Crate", at: (0, -5.7f), order: 0);
        stage.Sprite("CrateFront", at: (0, -5.95f), order: 30);

        var pods = new Node[3];
        var targets = new Node[3];
        for (var i = 0; i < 3; i++)
        {
            var (at, angle, landing, landingAngle) = Pods[i];
            var pod = stage.Sprite("CocoaPod", at: at, order: 10 + i, angle: angle, name: $"CocoaPod00{6 + i}");
            pod.Node.Sparkles().Hidden();
            pod.Shape();
            pods[i] = pod.Node;
            targets[i] = stage.Child($"CocoaPod00{6 + i}Target", landing).Turned(landingAngle);
        }

        (level.cocoaPod006, level.cocoaPod007, level.cocoaPod008) = (pods[0], pods[1], pods[2]);
        (level.cocoaPod006Target, level.cocoaPod007Target, level.cocoaPod008Target) = (targets[0], targets[1], targets[2]);
        level.fadeColor001 = Color.Hex("#F2E3C2");

        var knife = level.knife = stage.Draggable("Machete", at: (3.55f, -2.3f), order: 40, angle: 20).Held(1.05f, 20);
        knife.beginDragSound = "SFX_Cooking_LV014_Swish";
        // The hand carries the knife: a bare hand that rests on a pod at the end of its move reads as a tap on the pod.
        foreach (var pod in pods)
        {
            var collider = pod.Require<PolygonCollider>();
            stage.DragHint(knife, pod).Carrying(knife).Prompting(() => collider.Enabled && Array.Find(pods, next =>
                next.Require<PolygonCollider>().Enabled) == pod, Hesitation);
        }
    }

    /// <summary>The shed's workbench: a dusty basket, a basin of water and a towel.</summary>
    private static void Shed(Level14 level, Node stage)
    {
        stage.Counter(edge: 2.6f, wall: "Place_Bricks", top: "Place_Wood");
        stage.Sprite("Place_Window", at: (2.2f, 6), order: OnWall);
        stage.Sprite("Place_Shelf", at: (-2.3f, 5.2f), order: OnWall);
        stage.Sprite("Place_Crock", at: (-3.2f, 5.75f), order: OnWall + 1, scale: 0.6f);
        stage.Sprite("Place_Jars", at: (-1.6f, 5.85f), order: OnWall + 1, scale: 0.6f);
        stage.Sprite("Sacks", at: (-3.4f, 2.9f), order: OnCounter);

        var basket = stage.Sprite("BasketDusty", at: (0.6f, -0.6f), order: 4);
        level.basket = basket.Node;
        basket.Shape();
        var clean = basket.Node.Sprite("BasketClean", order: 5);
        clean.Color = new Color(1, 1, 1, 0);
        level.sps.Add(clean);
        // Grey motes that hang about the basket until it is clean; sparkles would say it is clean already.
        level.dustParticle = stage.Emitter("Dust", (0.6f, 0), 30, Fx.Dust.Colored(Dust) with
        {
            Loops = true,
            Burst = 0,
            Rate = 5,
            Shape = BirthShape.Disc,
            Area = (4.2f, 3),
            Heading = (60, 120),
            Speed = (0.2f, 0.6f),
            Gravity = -0.15f,
            Size = (0.3f, 0.55f),
            Life = (0.9f, 1.4f),
        }).Node;

        var water = level.water = stage.DropTarget("WaterBasin", at: (-2.4f, -6), accepts: "Towel")
            .Landing((0, 0.15f), scale: 0.8f).Lending().Showing(1).Sounding("SFX_Cooking_LV014_Splash");
        water.AdsorbTrans.Splash(color: Color.Hex("#BFE6F5"));
        water.AdsorbTrans.Active = false;
        level.waterFront = stage.Sprite("WaterBasinFront", at: (-2.4f, -6), order: 40).Node.Hidden();
        level.towel = stage.Draggable("Towel", at: (2.9f, -6.3f), key: "Towel", order: 30)
            .States("TowelWet", "TowelDirty");
        level.towel.beginDragSound = "SFX_Cooking_LV014_Wipe";
        level.wiping = level.towel.Rubs(basket.Node, Level14.WipeGoal, StrokeUnit.Distance, slowest: 2);
        level.fadeColor002 = Color.Hex("#F2E3C2");

        var towel = level.towel;
        // The hands carry the towel, dry to the water and wet over the basket: a bare hand that rubs the basket reads as a
        // rub with the finger.
        stage.DragHint(towel, water).Carrying(towel).Prompting(() => water.Interactable && towel.Interactable, Hesitation);
        var at = basket.Node.XY;
        Node Rub(string name, Vec2 by) => stage.Child(name, at + by);
        stage.DragHint(towel, Rub("RubRight", (1.5f, 0.2f))).Carrying(towel, taken: 1)
            .RubbingThrough(
                [Rub("RubLeft", (-1.6f, -0.2f)), Rub("RubRightLow", (1.4f, -0.7f)), Rub("RubLeftLow", (-1.4f, -0.9f))])
            .Prompting(() => !water.Interactable && towel.Interactable && clean.Color.A < 1, Hesitation);
    }
}
