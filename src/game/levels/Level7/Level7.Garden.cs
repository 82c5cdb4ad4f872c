/*
 * Runs the opening stage, in which the player bribes a guard dog and then harvests potatoes.
 * Stage1Start makes the grass draggable and keeps the potatoes locked. OnGift sorts gifts by key:
 * the right one leads through the eating and happy animations to AddStep, a wrong one costs a
 * penalty and may be followed by another try. OpenHarvest then clears the scene, and FreePotatoes
 * unlocks the crop once the box has arrived.
 */
namespace Game.Levels;

// The dog guards the potato bed until it has its bone.
public sealed partial class Level7
{
    public const string ToyKey = "LV7_DogToy";

    public InteractObject moneyPile = null!, citrusPile = null!, grass1 = null!, grass2 = null!;
    public List<InteractObject> potatoes = [];
    public Node grass1Trs = null!, grass2Trs = null!, potatoBox = null!;
    public Node heartPos = null!, eatParticle = null!, shakePotTest = null!;
    public float potatoBoxScale = 1.2f;
    /// <summary>
    /// Despite its name this is the container that receives gifts; the animations are played on
    /// dogAnimation.
    /// </summary>
    public InteractContainer dogAnim = null!;
    public Skeleton dogAnimation = null!;
    public SpriteRenderer fade = null!;

    private Vec2 _g1LastPosition, _g2LastPosition;

    private void Stage1Start()
    {
        currentStage = stage1;
        dogAnim.Bind += OnGift;
        (_g1LastPosition, _g2LastPosition) = (grass1.Node.XY, grass2.Node.XY);
        grass1.SetDragEvent(null, () => Part(grass1, grass1Trs, ref _g1LastPosition, -1), () => grass1.Node.XY = grass1Trs.XY);
        grass2.SetDragEvent(null, () => Part(grass2, grass2Trs, ref _g2LastPosition, 1), () => grass2.Node.XY = grass2Trs.XY);
        potatoes.ForEach(potato => potato.Interactable = false);
        Shake(shakePotTest);
    }

    /// <summary>A tuft follows its handle outwards only.</summary>
    private void Part(InteractObject handle, Node tuft, ref Vec2 last, int outwards)
    {
        var dx = handle.Position.X - last.X;
        if (dx * outwards < 0)
            return;
        // The last position moves on with accepted movement alone, so ground lost by dragging back
        // must be regained first. With outwards 1 and last x 2, a handle at 2.5 shifts the tuft by
        // 0.5; back at 2.1 nothing happens; at 2.7 it shifts by 0.2.
        last = handle.Node.XY;
        tuft.LocalXY += Vec2.Right * dx;
        PlaySound("SFX_Tips_LV007_MovingGrass");
        Vibrate(2);
    }

    private void OnGift(InteractObject gift)
    {
        gift.GoHome();
        if (gift.Key == ToyKey)
        {
            // All three gifts are locked before the animation starts, so no second gift can
            // interrupt it or count the step again.
            gift.Interactable = citrusPile.Interactable = moneyPile.Interactable = false;
            (gift.Node.Active, eatParticle.Active) = (false, true);
            dogAnimation.Play("aniEat").Then(OnDogFed);
            return;
        }

        PlaySound("SFX_Tips_LV007_Sad");
        dogAnimation.Play("aniSad");
        dogAnimation.Queue("aniIdle", loop: true);
        ShowHeart(heartPos, isBroken: true);
        Penalise(2);
    }

    private void OnDogFed()
    {
        eatParticle.Active = false;
        PlaySound("SFX_Tips_LV007_Happy");
        dogAnimation.Play("aniHappy").Then(AddStep);
        dogAnimation.Queue("aniIdle", loop: true);
    }

    private void OpenHarvest()
    {
        dogAnim.Node.MoveLocalXTo(Offstage, MoveTime);
        citrusPile.Node.MoveLocalXTo(-Offstage, MoveTime);
        moneyPile.Node.MoveLocalXTo(Offstage, MoveTime);
        potatoBox.ScaleTo(potatoBoxScale, MoveTime);
        // The dog leaves over the same MoveTime, so it is out of view when FreePotatoes switches
        // it off.
        potatoBox.MoveLocalTo((0, 1, 0), MoveTime).Then(FreePotatoes);
    }

    private void FreePotatoes()
    {
        dogAnim.Node.Active = false;
        foreach (var potato in potatoes)
        {
            potato.InitSaveData();
            potato.Interactable = true;
            // Each potato's handler captures its own loop variable, so it locks and counts that
            // potato.
            potato.Bind += _ => LockAndCount(potato);
        }
    }
}
