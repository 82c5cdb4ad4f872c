namespace Game.Screens;

/// <summary>Keeps a light turning, also while the game is paused.</summary>
public sealed class LightLoopRotateController : BehaviourController
{
    /// <summary>Degrees a second.</summary>
    public float mRotateSpeed = 90;

    public void SetRotateSpeed(float speed) => mRotateSpeed = speed;

    protected override void OnUpdate() => Node.LocalEuler += new Vec3(0, 0, mRotateSpeed * Clock.UnscaledDelta);
}
