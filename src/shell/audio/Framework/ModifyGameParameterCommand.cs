namespace ZRLibraryEngineSound.Framework;

/// <summary>Moves the axis of a game parameter to a value.</summary>
public sealed class ModifyGameParameterCommand(RTPCXAxis xAxis, float value) : AbstractCommand
{
    protected override void OnExecute() => ModifyGameParameter(xAxis, value);

    /// <summary>Moves any axis to a value, at once or at the pace of its smoothing.</summary>
    public void ModifyGameParameter(RTPCXAxis axis, float target) =>
        axis.ModifyCurValue(target, this.GetSystem<ZRSoundSystem>().Behaviour);
}
