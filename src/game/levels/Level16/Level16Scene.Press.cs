/*
 * Builds the roller press stage, where two halves of pastry are pressed in turn by cranking a
 * handle and then laid on a plate. A half's key tells its state: the bed takes it under HalfKey,
 * and the plate takes it once the key is CrustKey. Both halves must exist before this is built,
 * since the prompts take them from the level.
 */
namespace Game.Levels;

internal static partial class Level16Scene
{
    private static readonly Vec2 PressAt = (0.5f, -1.2f), PlateAt = (-2.2f, -6.2f);

    private static void Press(Level16 level, Node stage)
    {
        var room = stage.Child("Back");
        Kitchen(room, Edge, window: false);
        stage.Sprite("Place_Mat", at: (0, -6.6f), order: UnderThings, scale: 1.2f);
        level.bowlRefPos = stage.Child("BowlPlace", (-3.1f, 0.2f));

        var press = stage.Child("RollerPress", PressAt);
        press.Sprite("PressFrame", at: (0, 1.6f), order: 1);
        level.rollerLidContainer = press.DropZone("Bed", (0, 0.1f), (3.6f, 2), HalfKey, order: 5)
            .Landing((0, 0.25f), scale: 0.9f).Sounding("SFX_Cooking_LV016_Plop");
        press.Sprite("PressBed", order: 3);
        level.rollerLid = press.Child("Plate", (0, 2.3f));
        level.rollerLid.Sprite("PressPlate", order: 30);
        var gear = press.Child("GearAt", (2.35f, 3.4f));
        // The gear and the handle are both children of the holder, so turning the gear's node does
        // not carry the handle along.
        level.rollerMove = gear.Child("Gear");
        level.rollerMove.Sprite("PressGear", order: 31);
        var handle = level.roller = gear.Handle("Handle", default, (1.4f, 1.4f), order: 33);
        handle.Node.Sprite("PressHandle", order: 0);
        // Replaces the square touch area with one that reaches out to 2.1 on the right, so the
        // crank can be gripped along its length.
        handle.polygonCollider.Points = [(-0.6f, -0.6f), (2.1f, -0.6f), (2.1f, 0.7f), (-0.6f, 0.7f)];
        handle.SetDragType(DragType.AroundPointAndRotate);
        handle.beginDragSound = "SFX_Cooking_LV016_Crank";
        handle.hasEffect = false;

        var plate = level.smallBallContainer = stage.DropTarget("Kit_DinnerPlate", PlateAt, Level16.CrustKey, scale: 0.85f)
            .Landing((0, 0.15f), scale: 0.9f).Sounding("SFX_Cooking_LV016_Pastry");
        level.showHeartPos.Add(plate.Node.Child("Heart", (0, 2)));

        bool Playing() => level.StageIndex == 3 && !Global.BlockInteract;
        // Gives the first half that is unpressed, loose and movable, or null. With both waiting,
        // just smallBall1 is prompted.
        InteractObject? Waiting() => Array.Find([level.smallBall1, level.smallBall2],
            half => half.Key != Level16.CrustKey && half.Container is null && half.Interactable);
        InteractObject? Pressed() => level.rollerLidContainer.InteractObj;
        foreach (var half in (ReadOnlySpan<InteractObject>)[level.smallBall1, level.smallBall2])
        {
            var it = half;
            Nudge(stage, it, level.rollerLidContainer, () => Playing() && Pressed() is null && Waiting() == it);
            Nudge(stage, it, plate, () => Playing() && it.Key == Level16.CrustKey && it.Interactable
                && it.Container == level.rollerLidContainer);
        }

        // The target lies 2.2 straight below the gear's centre (3.4 - 1.2), which shows the way to
        // pull the crank.
        Nudge(stage, handle, stage.Child("TurnTo", PressAt + (2.35f, 1.2f)), () => Playing() && Pressed() is { } half
            && half.Key != Level16.CrustKey && handle.Interactable);
    }
}
