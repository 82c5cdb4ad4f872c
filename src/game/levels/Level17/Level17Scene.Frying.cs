/*
 * Builds the tallow and dipping stages: each builder furnishes its room, puts a wok on a stove
 * through OnStove, lays out the food and a skimmer, and stores in the level's fields what the
 * level must react to. The tracks "fry", "Oil2to3" and "Oil3to4" are only registered here and run
 * when played by name. Hints are conditions on live state, so they follow the play by themselves.
 * OnStove and OilRig also serve the hot pot of the last stage.
 */
namespace Game.Levels;

internal static partial class Level17Scene
{
    /// <summary>
    /// Draw orders within a vessel: contents start at 2 and the front wall is at 12, so what lies
    /// in the wok must stay below 12 to look sunk in it. The highest used here is InWok + 5, which
    /// is 7.
    /// </summary>
    private const int InWok = 2, WokRim = 12;

    /// <summary>How near the skimmer's basket must come. Anywhere in the oil will do: only one thing is wanted at once.</summary>
    private const float DipReach = 1.6f;
    private static readonly Color Browned = Color.Hex("#A8692E"), OilGold = Color.Hex("#F2B33D");

    /// <summary>
    /// A stove with a wok or pot on it, its knob answering with flames and heat. A lit stove's knob turns it off in state 1,
    /// an unlit one's turns it on; <paramref name="on"/> says how it starts.
    /// </summary>
    private static (Node Vessel, InteractObject Knob) OnStove(Node stage, Vec2 at, bool lit, bool on,
        string vessel = "Wok", float drop = 0.85f)
    {
        var hob = stage.Stove(at);
        var knob = hob.Switch;
        if (lit)
            knob.stateObjs.Reverse();
        void Show(bool burning)
        {
            hob.OpenStove.Active = burning;
            hob.CloseStove.Active = !burning;
        }

        // State 0 is the start when lit and on agree. The hot pot passes lit true and on false, so
        // it starts in state 1, unlit, and a switch to 0 lights it.
        knob.SwitchState(lit == on ? 0 : 1);
        Show(on);
        // Subscribed after the starting state is set, so that building the scene plays no stove
        // sound; Show(on) sets the first flames instead.
        knob.OnSwitch += state =>
        {
            var burning = state == (lit ? 0 : 1);
            Show(burning);
            LevelBase.Instance.PlaySound(burning ? "SFX_Cooking_Common_PanHeat" : "SFX_Cooking_Common_PanHeat_Stop");
        };
        var pan = hob.Node.Child(vessel, Hob.PotAt - (0, drop));
        pan.Sprite(vessel, order: 0);
        pan.Sprite($"{vessel}Front", order: WokRim);
        return (pan, knob);
    }

    private static void Tallow(Level17 level, Node stage)
    {
        Room(stage, edge: 5.2f, wall: "Place_Bricks", top: "Place_Walnut");
        stage.Sprite("Place_Curtains", at: (-2, 6.4f), order: OnWall, scale: 0.75f);
        stage.Sprite("Place_Clock", at: (2.2f, 6.5f), order: OnWall);
        stage.Sprite("ChilliString", at: (3.6f, 6.2f), order: OnWall + 1, scale: 0.7f);
        stage.Sprite("Place_Mat", at: (0, -7.3f), order: UnderThings, scale: 1.25f);
        var (wok, knob) = OnStove(stage, at: (0, -0.9f), lit: false, on: false);
        level.potButton = knob;

        level.potOils = wok.Sprite("WokOil", order: InWok).Node.Scaled(0);
        // OnStart makes this shimmer transparent, and the track "fry" fades it in through
        // SkeletonFadeIn.
        level.potOilsSkeleton = wok.Skeleton("Shimmer", OilRig("OilBubble"), order: InWok + 1, play: "aniPlay");
        level.beefTallowContainer = wok.DropZone("ForTallow", default, (5, 2.8f), "Tallow", order: InWok + 3)
            .Landing((0, 0.1f)).Sounding("SFX_Cooking_LV017_Plop");
        level.potOils.Steam(at: (0, 0.6f), width: 3);
        // Both zones cover the same area of the wok, so their keys tell onion from coriander and
        // the landing points set them side by side. The order must match the { onion, coriander }
        // pairing in the hints below.
        level.onionCilantroContainers =
        [
            wok.DropZone("ForOnion", default, (5, 2.8f), "Onion", order: InWok + 4).Landing((-0.9f, 0.05f), scale: 0.8f)
                .Sounding("SFX_Cooking_LV017_Sizzle"),
            wok.DropZone("ForCoriander", default, (5, 2.8f), "Coriander", order: InWok + 4).Landing((1, 0.15f), scale: 0.8f)
                .Sounding("SFX_Cooking_LV017_Sizzle"),
        ];
        level.fried = wok.Sprite("FriedBits", at: (0, 0.1f), order: InWok + 5).Hidden().Node;
        var sizzle = wok.Sizzle(at: (0, 0.2f), width: 3.6f).Hidden().Node;

        var tallow = stage.Draggable("BeefTallow", at: (-3.4f, -6.9f), key: "Tallow");
        stage.Sprite("Kit_Plate", at: (-3.4f, -7.15f), order: UnderThings + 1, scale: 0.75f);
        var onion = Served(stage, "Food_OnionDiced", (-0.15f, -7.1f), "Onion", "OnionToFry");
        var coriander = Served(stage, "Food_HerbsChopped", (3.1f, -7.1f), "Coriander", "CorianderToFry");
        var strainer = level.strainer = Skimmer(stage, reach: DipReach);
        level.trash = strainer.container.Sprite("FriedBitsScooped", order: 1).Hidden().Node;
        // The track runs when the node is enabled, so activating trash is enough to give the sound
        // and the squash.
        level.trash.Tracks(AutoplayType.WhenEnabled).Add("Scooped").Sound("SFX_Cooking_LV017_Scoop").Squash(level.trash, 0.1f);

        // The food browns for 2.2 seconds, then both pieces vanish as the fried bits appear, so
        // they seem to turn into one heap. SetContact comes last, so that the skimmer cannot catch
        // the bits while they are still frying.
        level.controller.Add("fry").Sound("SFX_Cooking_LV017_Fry").Show(sizzle)
            .Call(level, nameof(level.SkeletonFadeIn), level.potOilsSkeleton)
            .Tint(onion, Browned, 2.2f, Ease.Linear).With.Tint(coriander, Browned, 2.2f, Ease.Linear)
            .Hide(onion).With.Hide(coriander).With.Show(level.fried).With.Squash(level.fried, 0.1f)
            .Call(level, nameof(level.SetContact));

        var wokSpot = level.beefTallowContainer;
        stage.DragHint(tallow, wokSpot).Prompting(() => !wokSpot.IsDone, Hesitation);
        stage.TapHint(knob).Prompting(() => knob.Interactable, Hesitation);
        // Find returns the first unfilled zone, so the onion is prompted first and the coriander
        // once the onion's zone is done.
        foreach (var (food, place) in new[] { onion, coriander }.Zip(level.onionCilantroContainers))
            stage.DragHint(food, place).Prompting(() => place is { Interactable: true, IsDone: false }
                && level.onionCilantroContainers.Find(free => !free.IsDone) == place, Hesitation);
        stage.DragHint(strainer, level.fried).Prompting(() => strainer.contactObjects.Count > 0 && strainer.Interactable,
            Hesitation);
    }

    /// <summary>Food to drag out of the little bowl it waits in.</summary>
    private static InteractObject Served(Node stage, string sprite, Vec2 at, string key, string name)
    {
        stage.Sprite("Kit_Bowl", at: at + (0, -0.1f), order: UnderThings + 1, scale: 0.55f);
        return stage.Draggable(sprite, at + (0, 0.25f), key, scale: 0.95f, name: name);
    }

    /// <summary>
    /// The order sets each spice's place on the tray and its index in level.ingredients. The tray
    /// layout is written for seven, four above three.
    /// </summary>
    private static readonly string[] Spices =
        ["GingerSliced", "Food_GarlicPeeled", "Scallion", "StarAnise", "Cinnamon", "BayLeaf", "DriedChilli"];

    private static void Dipping(Level17 level, Node stage)
    {
        Room(stage, edge: 5.2f, wall: "Place_Bricks", top: "Place_Walnut");
        stage.Sprite("Place_Window", at: (-2.1f, 6.4f), order: OnWall, scale: 0.7f);
        stage.Sprite("Place_Towel", at: (2.2f, 6.6f), order: OnWall);
        var (wok, knob) = OnStove(stage, at: (0, -0.9f), lit: true, on: true);
        level.potButtonStep4 = knob;
        wok.Sprite("WokOil", order: InWok);
        // OnStart makes both layers transparent. They lie over the plain oil, red above amber, so
        // the colour changes as each fades in.
        level.oilSkeleton2 = wok.Skeleton("Amber", OilRig("OilBubble", Color.Hex("#F08A2C")), order: InWok + 1, play: "aniPlay");
        level.oilSkeleton3 = wok.Skeleton("Red", OilRig("OilBubbleRed", Color.Hex("#D8341F")), order: InWok + 2,
            play: "aniPlay");
        wok.Steam(at: (0, 0.6f), width: 3);
        level.potContainer = wok.Child("Spices", (0, 0.1f));
        for (var i = 0; i < Spices.Length; i++)
        {
            // Slots are spread round a flattened ring, 360 / 7 or about 51 degrees apart; slot 0
            // is at 90 degrees, giving (0, 0.75).
            var place = Vec2.FromAngle(90 + 360f * i / Spices.Length) * new Vec2(1.7f, 0.75f);
            level.potContainer.Group($"Slot{i}", place, order: InWok + 4, scale: 0.85f).Node
                .Add(new ArrivalSound { sound = "SFX_Cooking_LV017_Sizzle" });
        }

        stage.Sprite("SpiceTray", at: (0, -6.75f), order: UnderThings + 1, scale: 0.95f);
        for (var i = 0; i < Spices.Length; i++)
        {
            // The upper row runs from x = -3.15 to 3.15 in steps of 2.1; for i = 4 to 6 the lower
            // row gives -2.1, 0 and 2.1, centred under it.
            Vec2 at = i < 4 ? (-3.15f + 2.1f * i, -6) : (-2.1f + 2.1f * (i - 4), -7.6f);
            var spice = stage.Group(Spices[i], at, order: TouchWords.UsualOrder - 2);
            spice.Node.Sprite(Spices[i], scale: 0.8f);
            // A second look for the spice, smaller and with the mesh drawn over it, hidden while
            // the spice lies on the tray.
            var caught = spice.Node.Child("InSkimmer").Hidden();
            caught.Sprite(Spices[i], order: 1, scale: 0.55f);
            caught.Sprite("SkimmerMesh", order: 2);
            level.ingredients.Add(spice.Node);
        }

        var strainer = level.strainerStep4 = Skimmer(stage, reach: DipReach);
        strainer.container.Add(new ArrivalSound { sound = "SFX_Cooking_LV017_Scoop" });
        // The 1.1 wait outlasts the fade, which takes 1, so the track does not end before the new
        // oil is fully in.
        foreach (var (track, oil) in new[] { ("Oil2to3", level.oilSkeleton2), ("Oil3to4", level.oilSkeleton3) })
            level.controller.Add(track).Sound("SFX_Cooking_LV017_Bubble")
                .Call(level, nameof(level.SkeletonFadeIn), oil).Wait(1.1f);

        // The skimmer's first contact decides the hint: either a spice to fetch or the pot to drop
        // it in. With no contacts this is null and matches neither.
        Node? Wanted() => strainer.contactObjects.Count > 0 ? strainer.contactObjects[0] : null;
        foreach (var spice in level.ingredients)
            stage.DragHint(strainer, spice).Prompting(() => Wanted() == spice, Hesitation);
        stage.DragHint(strainer, level.potContainer).Prompting(() => Wanted() == level.potContainer, Hesitation);
        stage.TapHint(knob).Prompting(() => knob.Interactable, Hesitation);
    }

    /// <summary>The wire skimmer, held where it is taken hold of, so that its basket stays under the finger.</summary>
    private static ContactToCatchObj Skimmer(Node stage, float reach) =>
        stage.Scoop("Skimmer", at: (4.3f, 1.7f), tip: (0, 1.75f), reach: reach, angle: 12).HeldAnywhere();

    /// <summary>A surface of hot oil, its bubbles rising and popping all over it.</summary>
    private static Rig OilRig(string bubble, Color? tint = null)
    {
        var rig = new Rig();
        // Without a tint the rig has bubbles only, and the surface beneath shows through.
        if (tint is { } colour)
            rig.Part("Surface", sprite: "WokOilWhite", color: colour);
        Vec2[] places = [(-1.6f, 0.2f), (0.9f, 0.5f), (1.9f, -0.2f), (-0.6f, -0.5f), (0.2f, 0.1f), (-2.1f, -0.3f)];
        for (var i = 0; i < places.Length; i++)
            rig.Part($"Bubble{i}", at: places[i], sprite: bubble);
        var play = rig.Animation("aniPlay", 1.2f);
        // Phases run from 0 to 0.85 in steps of 0.17 and odd-numbered bubbles pulse twice a cycle,
        // so the six do not pop in unison.
        for (var i = 0; i < places.Length; i++)
            play.Pulse($"Bubble{i}", (-0.6f, -0.6f), times: 1 + i % 2, phase: i * 0.17f);
        return rig;
    }
}
