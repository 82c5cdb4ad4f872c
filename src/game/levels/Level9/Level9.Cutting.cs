/*
 * Runs the three pizza cuts, from aiming the roller to spreading the pieces. BeginCutting swaps
 * the pizza for a captured picture, and MoveCutting arms a cut by setting the current index and
 * offset that the other methods read. Dragging raises _isUpdate, CuttingUpdate turns the hand's
 * position into a line angle and two flags, and ReleaseRoller uses those flags to choose RollTrue,
 * RollAstray or nothing. RollTrue cuts the meshes and counts a step; RollAstray shows a broken
 * heart and leaves the cut armed for another try.
 */
namespace Game.Levels;

// Three cuts with the roller. Each is aimed by dragging: a line turns about the roller's wheel to follow the hand.
public sealed partial class Level9
{
    /// <summary>How far left the second cut's roller starts its run.</summary>
    public const float SecondCutShift = 0.5f;

    /// <summary>What brings the right direction of each cut to 0 degrees.</summary>
    public static readonly IReadOnlyList<float> CutOffsets = [-30, -90, -150];

    /// <summary>
    /// Degrees to either side of the right direction that still count as right; exactly 3 is
    /// already too far.
    /// </summary>
    private const float Tolerance = 3;
    /// <summary>
    /// AimRadius decides which directions count as aiming at the pizza, RollRadius where a stray
    /// roll ends.
    /// </summary>
    private const float AimRadius = 1.25f, RollRadius = 3;
    private const string RollerSound = "SFX_Cooking_LV009_RollerCut";

    public CapturePicture capturePicture = null!;
    public FruitCutter fruitCutter = null!;

    /// <summary>The middle of the pizza.</summary>
    public Node lineMask = null!;

    // One entry for each cut. The roller is horCutting while it is aimed, and verCutting while it rolls.
    public List<Node> cutting = [], lines = [], redLine = [], horCutting = [], verCutting = [], endPos = [];
    public List<InteractObject> cuttingMove = [];
    public List<SpriteRenderer> greenLine = [];
    public List<float> cutKnifeLimit = [];

    /// <summary>Where the pieces lie after each cut.</summary>
    public List<Vec3> cutsPos1 = [], cutsPos2 = [], cutsPos3 = [];

    private int _currentCutIndex;
    private float _currentCutOffset, _pizzaMaxAngle;
    /// <summary>
    /// _isCanPlayHeart is false during a stray roll, so a second release can't start another one.
    /// </summary>
    private bool _isUpdate, _isInRightAngel, _isInPizzaArea, _isCanPlayHeart = true;
    private FruitCutter _newCuttingPizza1 = null!, _newCuttingPizza2 = null!;
    private Node _tempCutPizzas1 = null!, _tempCutPizzas2 = null!;

    private void BeginCutting()
    {
        BlockInteract(true);
        // The picture has to be taken while the pizza is still active.
        capturePicture.CaptureObjectToSprite();
        pizza.Node.Active = false;
        MoveCutting(0, CutOffsets[0]);
    }

    private void ArmLastCut()
    {
        MoveCutting(2, CutOffsets[2]);
        SetStageState(4);
    }

    private void MoveCutting(int index, float offset)
    {
        (_currentCutIndex, _currentCutOffset) = (index, offset);
        // Half the angle that a circle of AimRadius fills as seen from the line's start. At a
        // distance of 5 it is asin(0.25), about 14.5 degrees. The start must lie at least
        // AimRadius from the middle, as Asin has no result beyond 1.
        _pizzaMaxAngle = float.RadiansToDegrees(MathF.Asin(AimRadius / Vec2.Distance(lines[index].XY, lineMask.XY)));
        if (index == 0)
            SlideInRoller(cutting[0].Parent!);
        cutting[index].Active = true;
        cuttingMove[index].SetDragEvent(null, () => _isUpdate = true, ReleaseRoller);
    }

    private void SlideInRoller(Node holder)
    {
        // The holder's home is its local zero: it jumps 12 to the left and glides back. Input,
        // blocked in BeginCutting, is released only on arrival, after InitSaveData has run with
        // the roller at rest.
        holder.LocalXY -= (12, 0);
        holder.MoveLocalTo(Vec3.Zero, 1).Eased(Ease.OutBack).Then(() =>
        {
            cuttingMove[0].InitSaveData();
            BlockInteract(false);
        });
    }

    private void CuttingUpdate()
    {
        var i = _currentCutIndex;
        // The offset makes 0 the right direction for any cut. In the first cut a hand at 32
        // degrees gives 32 - 30 = 2, which is within Tolerance and turns the line green.
        var angle = (cuttingMove[i].Node.XY - lines[i].XY).Angle + _currentCutOffset;
        var turn = Mathx.Turn(0, angle);
        lines[i].Angle = angle;
        greenLine[i].Node.Active = _isInRightAngel = MathF.Abs(angle) < Tolerance;
        _isInPizzaArea = MathF.Abs(turn) < _pizzaMaxAngle;
        // Red means that the aim meets the pizza but is wrong, and is still within the roller's
        // reach.
        redLine[i].Active = _isInPizzaArea && !_isInRightAngel && MathF.Abs(turn) <= cutKnifeLimit[i];
        // The roller stops at its limit, while the line goes on following the hand.
        horCutting[i].Angle = Mathx.Clamp(turn, -cutKnifeLimit[i], cutKnifeLimit[i]);
    }

    private void ReleaseRoller()
    {
        var i = _currentCutIndex;
        _isUpdate = greenLine[i].Node.Active = redLine[i].Active = false;
        if (_isInRightAngel)
            RollTrue(i);
        else if (_isInPizzaArea && _isCanPlayHeart)
            RollAstray(i);
        _isInRightAngel = _isInPizzaArea = false;
        // Must come after the roll has been chosen, because RollAstray still reads the line's
        // angle.
        horCutting[i].Angle = lines[i].Angle = 0;
    }

    private void RollTrue(int i)
    {
        cuttingMove[i].ClearDragEvent();
        (cuttingMove[i].Interactable, horCutting[i].Active, verCutting[i].Active) = (false, false, true);
        // The shift moves the start of the run, not its end, so the second cut rolls 0.5 farther.
        if (i == 1)
            verCutting[i].LocalXY -= (SecondCutShift, 0);
        PlaySound(RollerSound);
        verCutting[i].MoveLocalTo(endPos[i].LocalPosition, 1).Then(() =>
        {
            verCutting[i].Active = cutting[i].Active = false;
            // The negated offset is the true cutting angle: 30, 90 or 150 degrees. It is read
            // before the step is counted, since the next MoveCutting overwrites it.
            CutAndMovePizza(i, -_currentCutOffset);
            AddStep();
        });
    }

    private void RollAstray(int i)
    {
        var wheel = verCutting[i];
        // Taking the offset off again gives the real heading: a line at 10 degrees in the first
        // cut rolls at 40. If that misses the pizza, the method leaves before anything is blocked
        // or hidden.
        if (GetFarIntersectionPoint(lines[i].XY, Vec2.FromAngle(lines[i].Angle - _currentCutOffset)) is not { } end)
            return;
        (wheel.Active, wheel.Angle, wheel.LocalPosition) = (true, lines[i].Angle, lines[i].LocalPosition);
        BlockInteract(true);
        horCutting[i].Active = _isCanPlayHeart = false;
        PlaySound(RollerSound);
        // The wheel is the same one RollTrue uses, so its angle and position go back to zero
        // afterwards for the next try.
        wheel.MoveTo(end.WithZ(0), 0.5f).Then(() =>
        {
            (wheel.Active, wheel.Angle, wheel.LocalPosition) = (false, 0, Vec3.Zero);
            horCutting[i].Active = _isCanPlayHeart = true;
            BlockInteract(false);
            ShowHeart(heartPos, isBroken: true);
        });
    }

    /// <summary>Where a wheel that rolls from a point leaves the pizza again, if it meets it at all.</summary>
    private Vec2? GetFarIntersectionPoint(Vec2 from, Vec2 heading)
    {
        var toCentre = lineMask.XY - from;
        var nearest = Vec2.Dot(toCentre, heading);
        // Pythagoras on the circle round the middle; heading must have length 1. With the middle 5
        // straight ahead this is 25 - 25 + 9 = 9, so the far edge lies at 5 + 3 = 8. A negative
        // value means that the path misses the circle.
        var halfChordSquared = nearest * nearest - Vec2.Dot(toCentre, toCentre) + RollRadius * RollRadius;
        if (halfChordSquared < 0)
            return null;
        var distance = nearest + MathF.Sqrt(halfChordSquared);
        // A negative distance means that the whole circle lies behind the wheel.
        return distance < 0 ? null : from + heading * distance;
    }

    /// <summary>
    /// The cuts must come in order, as each works on pieces kept from the one before. The first
    /// gives two halves. The second splits each into 60 and 120 degrees; the small pieces, 1 and 2,
    /// are finished and wait in the temporary fields. The third halves the large ones, 0 and 3,
    /// which makes six equal slices.
    /// </summary>
    private void CutAndMovePizza(int index, float cutAngle)
    {
        switch (index)
        {
            case 0:
                var halves = Cut(fruitCutter);
                Spread(halves, cutsPos1);
                (_newCuttingPizza1, _newCuttingPizza2) = (InitPizza(halves[0]), InitPizza(halves[1]));
                break;
            case 1:
                Node[] pieces = [.. Cut(_newCuttingPizza1), .. Cut(_newCuttingPizza2)];
                Spread(pieces, cutsPos2);
                (_tempCutPizzas1, _tempCutPizzas2) = (pieces[1], pieces[2]);
                (_newCuttingPizza1, _newCuttingPizza2) = (InitPizza(pieces[0]), InitPizza(pieces[3]));
                break;
            case 2:
                Spread([_tempCutPizzas1, _tempCutPizzas2, .. Cut(_newCuttingPizza1), .. Cut(_newCuttingPizza2)], cutsPos3);
                break;
        }

        Node[] Cut(FruitCutter cutter)
        {
            cutter.CutMesh(Vec3.Zero, cutAngle, out var left, out var right);
            left!.Layer = right!.Layer = Layers.Box;
            return [left, right];
        }

        // A new piece needs a cutter of its own before it can be cut again.
        static FruitCutter InitPizza(Node piece) => piece.Add(new FruitCutter { meshRenderer = piece.Require<MeshView>() });

        static void Spread(Node[] pieces, List<Vec3> places)
        {
            // Zip stops at the shorter list, so the places must number 2, 4 and 6, in the order of
            // the pieces.
            foreach (var (piece, place) in pieces.Zip(places))
                piece.MoveLocalTo(place, 0.2f);
        }
    }
}
