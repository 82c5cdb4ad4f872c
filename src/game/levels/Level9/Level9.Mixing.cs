/*
 * Takes the basin through the mixer and under its cover. Stage2Start moves the basin to the second
 * stage and subscribes to the containers; once the basin is in the mixer, the armed switch runs
 * Knead, a timed sequence that ends in OnKneaded. Taking the basin out again unlocks the cover,
 * and OnCovered counts the last step here.
 */
namespace Game.Levels;

// Knead the dough in the mixer, and cover it to rise.
public sealed partial class Level9
{
    private const float TiltTime = 1, KneadTime = 2;
    private const float MixerTilt = -20;

    public InteractContainer standMixer = null!, flourTopCon = null!;
    public InteractObject switchMixer = null!, sheet = null!;
    public Node switchClose = null!, mixerTop = null!, bowlTop = null!;
    public Skeleton mixerAnim = null!;

    private void Stage2Start()
    {
        SetStageState(0);
        (flourBasinSlot.LocalPosition, flourBasinSlot.LocalAngle) = (Vec3.Zero, 0);
        flourBasinObj.Node.SetParent(stage2.Children[0]);
        // Called after the change of parent, so that the saved state belongs to the new stage.
        flourBasinObj.InitSaveData();
        flourBasinObj.Interactable = true;
        standMixer.Bind += OnBasinInMixer;
        standMixer.UnBind += _ => flourTopCon.Interactable = true;
        flourTopCon.Bind += OnCovered;
        sheet.InitSaveData();
    }

    private void OnBasinInMixer(InteractObject _)
    {
        standMixer.Interactable = false;
        AddStep();
        // The delay lets the basin settle before its top is shown.
        Delay(0.5f, () => bowlTop.Active = true);
    }

    private void SetStandMixerBind() => switchMixer.SetClick(Knead);

    /// <summary>
    /// Takes 4 s: one to tilt the top, two to knead, one to tilt back. The switch is locked first,
    /// so a second tap can't start an overlapping run.
    /// </summary>
    private void Knead()
    {
        (switchMixer.Interactable, switchClose.Active) = (false, true);
        Tween.Sequence()
            .Append(mixerTop.RotateTo((0, 0, MixerTilt), TiltTime)).Call(StartMixer)
            .Append(SetFade(basinPicture[DoughInBasin], 1, KneadTime)).Call(StopMixer)
            .Append(mixerTop.RotateTo(Vec3.Zero, TiltTime)).Then(OnKneaded);
    }

    private void StartMixer()
    {
        PlaySound("SFX_Cooking_Common_MachineWork");
        (standMixer.Node.Active, mixerAnim.Node.Active, bowlTop.Active) = (false, true, false);
        InteractUtil.Vibrate(this, 1, KneadTime, 0.1f);
    }

    private void StopMixer()
    {
        (standMixer.Node.Active, mixerAnim.Node.Active) = (true, false);
        PlaySound("SFX_Cooking_Common_MachineWork_Stop");
    }

    private void OnKneaded()
    {
        (flourBasinObj.Interactable, switchClose.Active) = (true, false);
        AddStep();
    }

    private void OnCovered(InteractObject cover)
    {
        AddStep();
        InteractUtil.QBounce(flourBasinObj);
    }
}
