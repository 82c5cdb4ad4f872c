/*
 * Builds what the last stage needs: the oven, the three-part cutting gear and the photo set. It
 * leans on the pizza and the board from the topping scene, so those must be built first. Roller
 * fills a group of parallel lists, which Cutting then reads by index to add the hints. Oven and
 * Photo tie sounds and movements to a landing or to a node being shown, so the game code only has
 * to bind or activate.
 */
namespace Game.Levels;

internal static partial class Level9Scene
{
    /// <summary>
    /// Distance from the pizza's middle to the start of a cut, a little beyond the pizza's radius
    /// of 2.7.
    /// </summary>
    private const float RollerDistance = 3.5f;

    private static void Oven(Level9 level, Node stage)
    {
        // The fittings hang under this one node, so LayTable clears them away by moving it alone.
        // The countdown's place is on the stage instead.
        var oven = level.oven = stage.Child("Oven", at: (0, 2.9f));
        oven.Sprite("Oven", order: -10);
        oven.Emitter("Fire", at: (0, 0.85f), order: -9, Fx.Flames.Across(3.2f), Fx.Embers.Across(3.2f));
        oven.Sprite("Logs", at: (0, 0.55f), order: -8);
        oven.Sprite("Woodpile", at: (-3.7f, -4.4f), order: -8, scale: 0.85f);
        oven.Sprite("Mitt", at: (3.45f, -4.2f), order: -8, angle: -14);
        level.ovenBtn = oven.Tappable("OvenDial", at: (0, 3.75f), order: -7);
        level.ovenSmoke = oven.Smoke(at: (2.6f, 4.9f), order: -11).Hidden().Node;
        level.tCPos = stage.Child("Countdown", at: (0, -0.6f));

        var tray = oven.DropTarget("OvenTray", accepts: Level9.PizzaKey).Landing(default, order: 20);
        // Squeezes the pizza more in height than in width, so that it seems to lie flat on the
        // tray.
        tray.receiveTrans.Scale = (0.76f, 0.5f, 1);
        level.ovenPlate = tray.Node;

        // A height of 0 makes the door invisible, which stands for open. At order 40 it covers the
        // pizza on the tray at 20 once it closes.
        var door = oven.Sprite("OvenDoor", at: (0, 2.7f), order: 40).Node.With(node => node.Scale = (1, 0, 1));
        var tracks = door.Tracks();
        // Times run from the landing: a wait of 0.55 s and a closing of 0.2 s end at 0.75 s, as
        // the tray arrives, and after BakeTime the door opens at 5.75 s.
        tracks.Add("Bake").Wait(Level9.TrayInTime - 0.2f).Scale(door, 1, 0.2f, Ease.InQuad)
            .Wait(Level9.BakeTime).Sound("SFX_Cooking_LV009_OvenSlide_Open").Scale(door, new Vec2(1, 0), 0.25f);
        tray.Bind += _ => tracks.PlayTrack("Bake");
        // Needs a free pizza as well as an open tray, so the hint stays away while the pizza lies
        // in a container or is locked.
        stage.DragHint(level.pizza, tray).Prompting(() => tray.Interactable && level.pizza.Interactable
            && level.pizza.Container is null, Hesitation);
    }

    private static void Cutting(Level9 level, Node stage)
    {
        level.lineMask = level.pizzaBoard.Node.Child("Slices");
        // The picture is 5.8 wide, which leaves a small margin around a pizza 5.4 across.
        level.capturePicture = level.lineMask.Capture("Whole", default, size: (5.8f, 5.8f), of: level.pizza.Node, order: 20);
        level.fruitCutter = level.capturePicture.Node.Require<FruitCutter>();
        // Shifts for two, four and six pieces, wider after each cut. Every direction has its
        // opposite in the same list, such as 120 and 300, so the pieces part evenly around the
        // middle.
        level.cutsPos1 = Apart(0.06f, 120, 300);
        level.cutsPos2 = Apart(0.11f, 150, 60, 240, 330);
        level.cutsPos3 = Apart(0.19f, 60, 240, 180, 120, 300, 0);

        var rollers = stage.Child("Rollers");
        // One roller for each offset, in order, so the index of a cut is also its place in the
        // lists. Only the second gets a sideways shift.
        foreach (var (index, offset) in Level9.CutOffsets.Index())
            Roller(level, rollers, heading: -offset, shift: (index == 1 ? Level9.SecondCutShift : 0, 0));
        // The hand takes each roller by its wheel, which the roller holds, and runs it along its guide.
        for (var i = 0; i < level.cuttingMove.Count; i++)
        {
            var (roller, resting) = (level.cuttingMove[i], level.horCutting[i]);
            // Subtracting the handle's place from the aimed wheel's gives the wheel's place
            // relative to the handle, which lies 0.9 ahead of it.
            var wheel = roller.Node.Child("Wheel", resting.LocalXY - roller.Node.LocalXY);
            var hint = stage.DragHint(from: wheel, to: level.endPos[i]);
            // The roller's pictures lie beside its handle, as it waits at the start of its guide.
            foreach (var picture in resting.GetAllBelow<SpriteRenderer>(includeHidden: true))
                hint.Carrying(picture);
            hint.Prompting(() => resting.IsShown && roller.Interactable, Hesitation);
        }
    }

    private static List<Vec3> Apart(float distance, params float[] directions) =>
        [.. directions.Select(direction => (Vec2.FromAngle(direction) * distance).WithZ(0))];

    private static void Roller(Level9 level, Node parent, float heading, Vec2 shift)
    {
        // The handle node sits this far ahead of the wheel. The touch outline is centred 0.6 + 0.9
        // = 1.5 behind the node, so it lies 0.6 behind the wheel, over the grip.
        const float Lead = 0.9f;
        var way = Vec2.FromAngle(heading);
        // Starts on the side opposite to the heading: for heading 0 that is x = -3.5, and the cut
        // runs to the right.
        var cut = parent.Child($"Cut{heading}", at: way * -RollerDistance).Hidden();
        cut.Sprite("CutGuide", order: 30, angle: heading);
        var line = cut.Child("Line");
        var resting = cut.Child("Aimed");
        resting.Sprite("Wheel", order: 40);
        resting.Sprite("RollerGrip", order: 41, angle: heading);
        // The moving roller is a second node, hidden while the aimed one shows.
        var rolling = cut.Child("Rolling").Hidden();
        var spin = new Rig().Part("Wheel").Part("RollerGrip", turn: heading).Animation("aniPlay", 0.4f).Spin("Wheel", -1);
        rolling.Skeleton("Roller", spin, shift, order: 40, play: "aniPlay").Node.Crumbling(order: 39);

        // Held anywhere, and a little ahead of the wheel, so that a push along the guide is a true aim.
        Vec2[] outline = [.. Polygon.Ellipse((-0.6f - Lead, 0), (2.1f, 1.25f)).Select(point => point.Rotated(heading))];
        level.cuttingMove.Add(cut.Child($"Roller{heading}", way * Lead).AsDraggable<InteractObject>(outline).HeldAnywhere());
        // Together with the line above, these add one entry to each parallel list. Leaving one out
        // would shift the indexes of later cuts.
        level.cutting.Add(cut);
        level.lines.Add(line);
        level.greenLine.Add(line.Sprite("AimTrue", order: 31, angle: heading).Hidden());
        level.redLine.Add(line.Sprite("AimAstray", order: 31, angle: heading).Hidden().Node);
        level.horCutting.Add(resting);
        level.verCutting.Add(rolling);
        // Relative to the start, the end lies 2 * 3.5 - 0.3 = 6.7 along the heading, so without a
        // shift it is 3.2 past the middle. Taking off the shift allows for the picture that Roller
        // draws displaced by it.
        level.endPos.Add(cut.Child("End", way * (2 * RollerDistance - 0.3f) - shift));
        level.cutKnifeLimit.Add(35);
    }

    private static void Photo(Level9 level, Node stage, Node room)
    {
        Vec2 view = (0, 2.85f);
        // Waits hidden to the right at x = 11 until LayTable slides it to 0; its children are
        // placed for that final position.
        var cloth = stage.Child("Tablecloth", at: (11, 0)).Hidden();
        cloth.Cover("Check", new Rect(-5.4f, -9.6f, 10.8f, 9.6f + Edge - 0.04f), PlaceWords.CounterOrder + 1);
        cloth.Sprite("PlaceSetting", at: (0, -7.6f), order: OnCounter);
        cloth.Sprite("Garlands", at: (-4.3f, 7.4f), order: OnWall, scale: 0.85f);
        cloth.Sprite("Garlands", at: (4.3f, 7.4f), order: OnWall, scale: 0.85f).Flipped();
        cloth.Sprite("Sign", at: (0, 6.3f), order: OnWall);
        // The two prop groups wait 6 units out on either side, and SetPhotoScene brings them to x
        // = 0.
        var left = stage.Child("Candle", at: (-6, 0)).Hidden();
        left.Sprite("Candle", at: (-4.2f, 0.3f), order: 25);
        left.Sprite("Tomatoes", at: (-3.7f, -1.5f), order: 26, scale: 0.8f);
        var right = stage.Child("Drink", at: (6, 0)).Hidden();
        right.Sprite("BasilPot", at: (4.25f, 1.5f), order: 25, scale: 0.9f);
        right.Sprite("Soda", at: (3.9f, -1.7f), order: 26);

        var guests = stage.Child("Guests").Hidden();
        // The cry and the cats' entrance run when Guests is set active, with no further call.
        var cheer = guests.WhenShown().Sound("SFX_Cooking_Common_Cat");
        foreach (var (coat, x) in new[] { (Coat.Ginger, -3.2f), (Coat.Smokey, 3.2f) })
        {
            // The order set below puts the cat one behind the counter, which hides its lower part.
            var cat = guests.CatAtCounter(coat, (x, Edge), PlaceWords.CounterOrder + 1, scale: 0.64f);
            (cat.Order, cat.StartingAnimation) = (PlaceWords.CounterOrder - 1, "aniHappy");
            cheer.With.PopIn(cat);
        }

        // The order must match the index constants in Level9: cloth, left, right, guests. The room
        // is last so that it gets into the photograph too.
        level.cameraItem = [cloth, left, right, guests, room];

        level.cameraBox = stage.Sprite("Viewfinder", order: 200).Hidden().Node;
        level.cameraBox1 = level.cameraBox.Sprite("Focus", at: (0, 1.5f), order: 201, scale: 1.4f);
        level.cameraBtn = level.cameraBox.Tappable("Shutter", at: (0, -5.4f), order: 202).Hidden();
        level.cameraBtn.Node.WhenShown().PopIn(level.cameraBtn.Look());

        level.showCameraPhoto = stage.Child("Print", at: (0, -17));
        var print = level.showCameraPhoto.Sprite("Print", order: 210, angle: -4).Node;
        // The capture fills a sprite that starts without a picture, and this sprite sits on the
        // print, so the photograph rises with it.
        level.capturePicture2 = stage.Capture("Photo", view, size: (10.6f, 9.8f))
            .ShownBy(print.Sprite((Sprite?)null, at: (0, 0.8f), order: 211, scale: 1.5f));
        print.Sprite("PrintEdge", at: (0, 0.8f), order: 212);
        // The photo camera sees nothing but this layer, so a thing that BringIntoPhoto has not
        // moved there is missing from the picture.
        level.capturePicture2.captureCamera!.LayerMask = Layers.Mask(Layers.Box);
        level.photoLikes = print.Child("Likes", at: (0, -3.95f)).Hidden();
        // The dusk at 205 covers the viewfinder's orders of 200 to 202 but stays behind the print
        // at 210.
        var likes = level.photoLikes.WhenShown()
            .Fade(stage.Sprite("Dusk", order: 205).Faded(), 1, 0.4f);
        // Five likes run from x = -2.8 to 2.8 and pop in from left to right, with delays of 0 to
        // 0.4 s.
        for (var i = -2; i <= 2; i++)
            likes.With.PopIn(level.photoLikes.Sprite("Like", at: (1.4f * i, 0), order: 212)).After(0.1f * (i + 2));
        level.photoLikes.Hearts(at: (0, -1.6f), order: 209);
        level.photoLikes.Confetti(at: (0, 8), order: 209);
    }
}
