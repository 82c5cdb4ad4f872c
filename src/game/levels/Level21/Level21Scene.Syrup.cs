/*
 * Sets up the stage where water, sugar and flour become syrup and then dough in one pot. Layers
 * that start out hidden or faded are stacked in the pot and given to fields of Level21, and the
 * ladle carries things between the pot and the bowls. The small conditions near the end read the
 * visibility and opacity of those layers to tell which step is on, and each hint of the ladle
 * joins one of them with the ladle's drag type.
 */
namespace Game.Levels;

internal static partial class Level21Scene
{
    private const float SyrupEdge = 4.6f;

    private static void Syrup(Level21 level, Node stage)
    {
        var room = Kitchen(stage, SyrupEdge);
        room.Sprite("Place_Plant", at: (-4.4f, SyrupEdge + 0.9f), order: AtEdge, scale: 0.8f);

        var (pot, heaterSwitch, heater) = Heater(stage, at: (0, 0.4f));
        (level.switchObj, level.heaterHolder001) = (heaterSwitch, heater);
        level.water002 = pot.Skeleton("Water", Boil("PotWater"), order: InPot, play: "aniIdle");
        level.blackSyrupAni = pot.Skeleton("Syrup", Boil("PotSyrup", "SyrupBubble"), order: InPot + 1, play: "aniStart");
        level.blackSyrupAni.Node.Active = false;
        level.powder004 = pot.Sprite("SugarInPot", order: InPot + 3).Faded();
        level.blackSyrup004 = pot.Sprite("SyrupFlour", order: InPot + 2).Faded();
        level.blackSyrup005 = pot.Sprite("SyrupMix", order: InPot + 3).Faded();
        level.dough001 = pot.Sprite("DoughInPot", order: InPot + 4).Faded();
        level.powder005 = pot.Sprite("FlourInPot", order: InPot + 5).Faded();
        level.kettleContainer = KettlePlace(pot);
        var centre = pot.Child("Centre");
        level.mixTrans = pot.Child("Stir", (1.6f, 0.5f));
        var steam = pot.Steam(at: (0, 0.6f), width: 3).Hidden().Node;
        heaterSwitch.OnSwitch += state => steam.Active = state == 1;

        var kettle = Kettle(stage, at: (-3.5f, -3.4f));
        var ladle = level.ladleObj = stage.Draggable("Ladle", at: (3.6f, -2.9f), order: 28, angle: -20)
            .States("LadleStir", "LadleSugar", "LadleFlour");
        (ladle.aroundPoint, ladle.aroundSmoothStep) = (centre, 0.2f);
        level.ladleBlackSyrup = ladle.Node.Sprite("LadleSyrup", order: 1).Node.Hidden();

        stage.Sprite("Place_Mat", at: (0, -7), order: UnderThings, scale: 1.3f);
        level.powder002 = stage.Child("SugarHeap", (-3.3f, -6.7f));
        level.powder002.Sprite("SugarBowl");
        stage.Sprite("FlourBowl", at: (-0.4f, -7.2f));
        level.powder001 = stage.Child("FlourHeap", (-0.4f, -7.2f));
        level.powder001.Sprite("FlourMound", order: 1);
        level.bow002 = stage.Child("SyrupBowl", (2.9f, -6.6f));
        level.bow002.Sprite("Kit_Bowl", scale: 0.55f);
        level.blackSyrup002 = level.bow002.Sprite("BowlSyrup", at: (0, 0.05f), order: 1).Node.Hidden();
        level.bow002.Sprite("Kit_BowlFront", order: 3, scale: 0.55f);
        level.heartPos002 = stage.Child("Heart", (0, 2.4f));

        // What the scene shows tells where the syrup stands: the hints read it there.
        bool Boiling() => heaterSwitch.StateIndex == 1;
        bool SugarWanted() => Boiling() && !level.blackSyrupAni.Node.Active;
        // Holds from when the water is gone until the bowl has syrup, which is then the cue for
        // FlourWanted.
        bool SyrupReady() => level.blackSyrupAni.Node.Active && !level.water002.Node.Active && !level.blackSyrup002.Active;
        // Exactly 0 means that the fade has not begun: the hint stops at the first trace of flour
        // in the syrup, and StirWanted starts only at full opacity. Between the two neither holds.
        bool FlourWanted() => level.blackSyrup002.Active && level.blackSyrup004.Alpha == 0;
        bool StirWanted() => level.blackSyrup004.Alpha >= 1 && level.dough001.Alpha < 1;
        // False while the ladle circles in AroundPoint mode, which keeps the carrying hints quiet
        // during stirring.
        bool Free() => ladle.Interactable && ladle.dragType == DragType.FollowFinger;
        Nudge(stage, kettle, level.kettleContainer, () => level.kettleContainer.Interactable && kettle.Container is null);
        Poke(stage, heaterSwitch, () => heaterSwitch.Interactable);
        stage.DragHint(ladle, level.powder002).RubbingThrough([level.powder004.Node])
            .Prompting(() => Free() && SugarWanted(), Hesitation);
        stage.DragHint(ladle, level.water002).RubbingThrough([level.blackSyrup002])
            .Prompting(() => Free() && SyrupReady(), Hesitation);
        stage.DragHint(ladle, level.powder001).RubbingThrough([level.powder005.Node])
            .Prompting(() => Free() && FlourWanted(), Hesitation);
        // The kettle's zone only lends its spot here, the pot's mouth, for the hint to point to.
        Nudge(stage, ladle, level.kettleContainer, () => Free() && StirWanted());
        // Six marks at 60-degree steps on a flat ellipse: i = 3 gives (-1.6, 0) and i = 6 gives
        // (1.6, 0). The query is lazy, so pot.Child runs when the sequence is walked, not here.
        var round = Enumerable.Range(1, 6).Select(i => pot.Child($"Round{i}", Vec2.FromAngle(60 * i) * (1.6f, 0.6f)));
        stage.DragHint(ladle, level.mixTrans).RubbingThrough(round)
            .Prompting(() => ladle.Interactable && ladle.dragType == DragType.AroundPoint && StirWanted(), Hesitation);
    }
}
