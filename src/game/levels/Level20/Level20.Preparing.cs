using System.Collections;

namespace Game.Levels;

// Stage 1 washes five foods and grates three, pounds the chilli, opens the clam with three taps, and lays all nine out.
public sealed partial class Level20
{
    private const int HitSteps = 8, Foods = 9, ClamTaps = 3, ChilliPounded = 2;
    private const float PoundTime = 1.8f;

    public const string ClamCleanKey = "Lv20_ClamClean", ClamCutKey = "Lv20_ClamCut", ChiliCutKey = "Lv20_ChiliCut";

    public List<WashContainer> washContainers = [];
    public Node washParticle = null!;
    public InteractContainer grindStone = null!;
    public InteractContainer mortar = null!;
    public Skeleton mortarSkeleton = null!;
    public Node mortarHammer = null!;

    /// <summary>A second mortar, already full, that takes nothing.</summary>
    public InteractContainer wrongMortar = null!;

    public InteractContainer choppingBoardContainer = null!;
    public List<InteractContainer> foodPlaceContainers = [];

    /// <summary>Washes and grinds done.</summary>
    private int _hitStepCount;

    /// <summary>Taps on clams, for the whole level: the scene has one clam to open.</summary>
    private int _clickCount;

    public int HitStepCount => _hitStepCount;

    private void WirePreparing()
    {
        foreach (var spot in washContainers)
        {
            spot.Valid = true;
            spot.Bind += _ =>
            {
                ParticleUtil.PlayParticle(washParticle, autoDestroy: false);
                _hitStepCount++;
            };
        }

        grindStone.Bind += _ => _hitStepCount++;
        mortar.Bind += Pound;
        wrongMortar.BindingFailed += _ => BrokenHeart(wrongMortar.Node);
        choppingBoardContainer.Bind += OnBoard;
        foreach (var place in foodPlaceContainers)
            place.Bind += OnLaidOut;
    }

    private IEnumerator Preparing()
    {
        yield return Wait.Until(() => _hitStepCount >= HitSteps);
        SetStageState(0);
        yield return Wait.Until(() => _stepIndex >= Foods);
        foreach (var place in foodPlaceContainers)
        {
            place.Bind -= OnLaidOut;
            // A food taken out later springs back to its place rather than locking itself in it again.
            place.Interactable = false;
        }

        yield return NextStage(1, "Step1to2");
    }

    private void Pound(InteractObject chilli)
    {
        chilli.Interactable = false;
        mortarSkeleton.Node.Active = true;
        mortarHammer.Active = false;
        EffectUtil.Vibrate(this, StrongPulse, PoundTime, 0);
        mortarSkeleton.PlayAni(0, "aniPlay", false, () =>
        {
            mortarSkeleton.Node.Active = false;
            mortarHammer.Active = true;
            chilli.SwitchState(ChilliPounded);
            chilli.InitSaveData();
            chilli.Interactable = true;
            chilli.Key = ChiliCutKey;
        });
    }

    private void OnBoard(InteractObject clam)
    {
        if (clam.Key != ClamCleanKey)
            return;
        clam.SwitchState(0);
        clam.InitSaveData();
        clam.CanDrag = false;
        clam.SetClick(() =>
        {
            if (++_clickCount < ClamTaps)
                return;
            clam.ClearClick();
            clam.SwitchState(1);
            clam.Key = ClamCutKey;
            clam.CanDrag = true;
        });
    }

    private void OnLaidOut(InteractObject food)
    {
        food.Interactable = false;
        _stepIndex++;
    }
}
