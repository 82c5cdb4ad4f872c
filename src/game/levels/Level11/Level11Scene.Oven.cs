/*
 * Builds the oven stage and fills the level's fields with what it makes: the range and its switch,
 * the dish, the rack's drop zone, the sauce and spoon, and the tracks. Things for roasting and
 * basting start off to the right and are slid in by their tracks. From then on stage4State steers
 * the scene: the halo, sizzle, steam, sounds and hints read it, and nothing here sets it.
 */
using static Game.Levels.Level11.Stage4;

namespace Game.Levels;

internal static partial class Level11Scene
{
    private static void Oven(Level11 level, Node stage)
    {
        const float Size = 1.2f, InOven = 0.92f, DrawnOut = 1.12f;
        const string DoorSound = "SFX_Cooking_LV011_OvenDoor";
        // The knob's offset is scaled with the range so that it stays on the panel: (0, 1.9) +
        // (2.4, 2.9) * 1.2 = (2.88, 5.38).
        Vec2 ovenAt = (0, 1.9f), rackAt = ovenAt + (0, -0.5f), knobAt = ovenAt + new Vec2(2.4f, 2.9f) * Size;
        Room(stage, edge: 0.4f);
        stage.Sprite("Linen", at: (0, -6.5f), order: UnderThings).Node.Scale = (0.96f, 1.45f, 1);
        stage.Sprite("Rosemary", at: (-3.6f, -8.5f), order: UnderThings + 1, angle: 20);
        stage.Sprite("Food_Garlic", at: (3.7f, -8.4f), order: UnderThings + 1, scale: 0.7f);
        stage.Sprite("Food_Lemon", at: (-3.9f, -6.7f), order: UnderThings + 1, scale: 0.65f);
        stage.Sprite("Food_Tomato", at: (3.8f, -4.7f), order: UnderThings + 1, scale: 0.6f);
        level.oven = stage.Tappable("Range", ovenAt, order: -10, scale: Size).States("RangeLit").Locked();
        level.ovenSwitch = stage.Tappable("PowerOff", knobAt, order: -5).States("PowerOn")
            .TapOnly("SFX_Cooking_Common_StoveKnob");
        stage.Halo(knobAt, level.stage4State, it => it is stage4_ready or stage4_meat_finish);
        // The two doors share one place and the tracks swap them. Shut, at order 30, covers the
        // rack's sizzle and steam at 25; open, at -4, lies behind the dish.
        var shut = stage.Sprite("Kit_OvenDoor", ovenAt, order: 30, scale: Size);
        var open = stage.Sprite("Kit_OvenDoorOpen", ovenAt, order: -4, scale: Size).Hidden();
        level.pointTimeHint = stage.Child("Timer", (0, -3.6f));

        var rack = stage.Child("Rack", rackAt);
        level.meatContainer = rack.DropZone("InOven", default, (7, 4), "Roast").Landing(default, InOven).Showing(1).Scolding()
            .Sounding("SFX_Cooking_Common_PotCollision");
        rack.Sizzle(width: 4, order: 25).Node.ShownWhile(level.stage4State, it => it is stage4_sauce_put or stage4_meat_finish);
        // The comparison leans on the order of the Stage4 members: steam shows from
        // stage4_meat_finish through whatever is declared after it.
        rack.Steam(width: 3, order: 25).Node.ShownWhile(level.stage4State, it => it >= stage4_meat_finish);
        Roast(level, level.stage4Step1 = stage.Child("ForRoasting", OffRight));
        level.finishedSauce4 = stage.Draggable("Baste", Parked, "Baste");
        level.stage4Step2 = stage.Child("ForBasting", OffRight);
        (level.sauceSpoon4, level.pointSauceSpoon4) = SauceAndSpoon(level.stage4Step2, at: (0.2f, -6), scale: 0.85f);

        // Evaluated afresh for each hint. A pair means drag the first to the second, and a null
        // second means tap; null gives no hint, as while the spoon can't yet be used.
        stage.Guide(() => level.stage4State.Value switch
        {
            stage4_ready or stage4_meat_finish => (level.ovenSwitch.Node, null),
            stage4_fire_on => (level.meat.Node, level.meatContainer.Node),
            stage4_meat_put when level.sauceSpoon4.Interactable => (level.sauceSpoon4.Node, level.meat.Node),
            _ => null,
        }, Hesitation);

        // Level11.PlayTrack picks a track by number, not by name, so adding or moving one here
        // shifts what the stage's flow plays.
        var tracks = level.stage4SequencerController = stage.Tracks();
        tracks.Add("RoastIn").Sound(DoorSound).Hide(shut).Show(open).MoveX(level.stage4Step1, 0, 0.6f, Ease.OutBack);
        // Takes the rack from 1.4 down to -0.6 and enlarges it, as if drawn towards the player;
        // Shut undoes both before the door closes.
        tracks.Add("RackOut").Sound(SlideSound).MoveY(rack, rackAt.Y - 2, 0.5f).With.Scale(rack, DrawnOut, 0.5f);
        tracks.Add("SauceIn").MoveX(level.stage4Step2, 0, 0.6f, Ease.OutBack);
        tracks.Add("Shut").Wait(0.7f).Sound(SlideSound).MoveY(rack, rackAt.Y, 0.5f).With.Scale(rack, 1, 0.5f)
            .Sound(DoorSound).Hide(open).Show(shut).Squash(shut, 0.03f, 0.3f);
        level.stage4State.Register(state => level.PlaySound(state switch
        {
            stage4_fire_on => "SFX_Cooking_LV011_Oven",
            stage4_meat_finish => "SFX_Cooking_LV011_Ding",
            stage4_fire_off => "SFX_Cooking_LV011_Oven_Stop",
            _ => "",
        }));
    }

    // The sauce lies on the raw chop, and so fades with it into the glaze.
    private static void Roast(Level11 level, Node parent)
    {
        var dish = level.meat = parent.Draggable("RoastingDish", (0, -6.3f), "Roast").Held(1);
        string[] looks = ["ChopSeasoned", "ChopSeasoned", "ChopWarm", "ChopGolden", "ChopBaked"];
        // Orders run 1, 3, 5, 7, 9, so a later look covers an earlier one, and just the first
        // starts active. The baste zone hangs on the second look, with order 4 between that look's
        // 3 and the next one's 5.
        foreach (var (index, look) in looks.Index())
            dish.stateObjs.Add(
                dish.Node.Sprite(look, (0.1f, 0.05f), order: 2 * index + 1).Node.With(it => it.Active = index == 0));
        level.finishedSauceContainer4 = dish.stateObjs[1].DropZone("ForBaste", default, (2, 1), "Baste", order: 4)
            .Instant(SauceSound);
    }
}
