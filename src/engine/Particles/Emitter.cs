namespace Engine.Particles;

/// <summary>Gives birth to particles and moves them. A renderer on the same node draws them.</summary>
public sealed class Emitter : Component
{
    [Transient] private Particle[] _particles = [];
    [Transient] private int _count;
    [Transient] private float _time, _owed;

    public ParticleStyle Style { get; set; } = new();

    /// <summary>Starts afresh each time its node becomes active.</summary>
    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>The frame loop leaves it alone, and its owner calls <see cref="Step"/>.</summary>
    public bool SteppedByHand { get; set; }

    [field: Transient]
    public bool IsEmitting { get; private set; }

    /// <summary>Whether it emits or any of its particles still lives.</summary>
    public bool IsPlaying => IsEmitting || _count > 0;

    public float Duration => Style.Duration;
    public float Delay => Style.Delay;
    public float LongestLife => Style.Life.Max;

    /// <summary>The live particles, oldest first; valid until the next step.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>The one colour of the particles born from now on.</summary>
    public Color Color
    {
        get => Style.Color;
        set => Style = Style with { Color = value, OtherColor = null };
    }

    /// <summary>Starts this emitter and those below it, unless they are emitting already.</summary>
    public void Play() => Visit(Node, 0, static (emitter, _) => emitter.Start());

    /// <summary>Ends the births here and below; with <paramref name="clear"/> the live particles vanish too.</summary>
    public void Stop(bool clear = false) => Visit(Node, clear, static (emitter, clear) => emitter.Halt(clear));

    /// <summary>Advances this emitter and those below it.</summary>
    public void Step(float seconds) => Visit(Node, seconds, static (emitter, seconds) => emitter.Advance(seconds));

    /// <summary>Gives birth to some particles at once, whether or not it is playing.</summary>
    public void Emit(int amount)
    {
        amount = Math.Min(amount, Style.Limit - _count);
        if (_count + amount > _particles.Length)
            Array.Resize(ref _particles, Math.Min(2 * (_count + amount) + (int)(Style.Rate * LongestLife), Style.Limit));

        // Each takes its own slice of the headings, which keeps a burst from clumping on one side.
        for (var i = 0; i < amount; i++)
            _particles[_count++] = ParticleLife.Begin(Style, Node, (i + Rng.Value) / amount);
    }

    protected internal override void OnEnable()
    {
        if (PlaysOnEnable)
            Start();
    }

    protected internal override void OnDisable() => Halt(clear: true);

    protected internal override void OnLateUpdate()
    {
        if (!SteppedByHand)
            Advance(Clock.Delta);
    }

    private static void Visit<T>(Node node, T argument, Action<Emitter, T> act)
    {
        if (node.Get<Emitter>() is { } emitter)
            act(emitter, argument);
        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], argument, act);
    }

    private void Start()
    {
        // Owing a whole particle makes a stream begin at once, however briefly it is switched on.
        if (!IsEmitting)
            (IsEmitting, _time, _owed) = (true, -Style.Delay, Style.Rate > 0 ? 1 : 0);
    }

    private void Halt(bool clear) => (IsEmitting, _count) = (false, clear ? 0 : _count);

    private void Advance(float seconds)
    {
        if (seconds <= 0)
            return;
        var alive = 0;
        for (var i = 0; i < _count; i++)
            if (ParticleLife.Continue(ref _particles[i], Style, seconds))
                _particles[alive++] = _particles[i];
        _count = alive;

        while (IsEmitting && seconds > 0)
        {
            var round = Math.Max(Style.Duration, 0.01f);
            var spent = Math.Min(seconds, round - _time);
            EmitBetween(_time, _time + spent);
            (_time, seconds) = (_time + spent, seconds - spent);
            if (seconds > 0)
                (_time, IsEmitting) = (0, Style.Loops);
        }
    }

    private void EmitBetween(float from, float until)
    {
        if (until <= 0)
            return;
        _owed += Style.Rate * (until - Math.Max(from, 0));
        var amount = (int)_owed + (from <= 0 ? Style.Burst : 0);
        _owed %= 1;
        foreach (var (at, burst) in Style.LaterBursts)
            amount += from <= at && at < until ? burst : 0;
        Emit(amount);
    }
}
