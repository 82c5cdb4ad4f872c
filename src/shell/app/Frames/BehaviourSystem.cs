using System.Collections;

namespace Shell.App;

/// <summary>Gives code that is not a component the frame's events, routines that outlive scenes, and a frame budget.</summary>
public sealed class BehaviourSystem : AbstractSystem
{
    private const float BusySeconds = 0.032f;

    private BehaviourScript _behaviour = null!;

    /// <summary>The real seconds since this frame's update began.</summary>
    public float ElapsedTime => (float)(Clock.RealTime - _behaviour.LastTime);

    /// <summary>Whether this frame has run so long that work which can wait should.</summary>
    public bool IsBusy => ElapsedTime > BusySeconds;

    public Routine StartRoutine(IEnumerator routine) => _behaviour.Run(routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>No pause events are sent after this.</summary>
    public void CleanPauseCallBack() => _behaviour.SendsPause = false;

    /// <summary>No focus events are sent after this.</summary>
    public void CleanFocusCallBack() => _behaviour.SendsFocus = false;

    protected override void OnInit()
    {
        _behaviour = World.Find<BehaviourScript>() ?? new Node("[Behaviour]").Add<BehaviourScript>();
        _behaviour.Listener ??= Architecture;
    }

    protected override void OnReset() => _behaviour.Listener = null;

    private sealed class BehaviourScript : Component
    {
        private int _awakeAtFrameCount;

        public IArchitecture? Listener { get; set; }
        public bool SendsPause { get; set; } = true;
        public bool SendsFocus { get; set; } = true;
        public double LastTime { get; private set; }

        // A platform reports its starting state in the first frame; that is no change.
        private bool IsFirstFrame => Clock.Frame == _awakeAtFrameCount;

        protected override void OnCreate()
        {
            (_awakeAtFrameCount, LastTime) = (Clock.Frame, Clock.RealTime);
            Node.KeepAcrossScenes();
        }

        protected override void OnUpdate()
        {
            LastTime = Clock.RealTime;
            Listener?.SendEvent(new UpdateEvent());
        }

        protected override void OnLateUpdate() => Listener?.SendEvent(new LateUpdateEvent());

        protected override void OnEndOfFrame() => Listener?.SendEvent(new EndOfFrameEvent());

        protected override void OnDestroy() => Listener?.SendEvent(new DestroyEvent());

        protected override void OnQuit() => Listener?.SendEvent(new ApplicationQuitEvent());

        protected override void OnPause(bool paused)
        {
            if (SendsPause && !IsFirstFrame)
                Listener?.SendEvent(new ApplicationPauseEvent(paused));
        }

        protected override void OnFocus(bool focused)
        {
            if (SendsFocus && !IsFirstFrame)
                Listener?.SendEvent(new ApplicationFocusEvent(focused));
        }
    }
}
