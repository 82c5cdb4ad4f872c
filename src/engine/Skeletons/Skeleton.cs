using System.Numerics;

namespace Engine.Skeletons;

/// <summary>
/// Plays a <see cref="Skeletons.Rig"/>. It takes requests from the moment it is built, active or not. Animations on several
/// tracks are laid over one another. A renderer on the same node draws it.
/// </summary>
public sealed partial class Skeleton : Component, ITinted
{
    private Rig? _rig;
    private string? _skin;
    [Transient] private Slot[]? _slots;
    [Transient] private List<Playback?>? _tracks;
    [Transient] private PartPose[] _poses = [], _earlierPoses = [];
    [Transient] private float _blendLength, _blendLeft;

    /// <summary>Setting it starts afresh, with the new rig's default skin and the starting animation.</summary>
    public Rig? Rig
    {
        get => _rig;
        set
        {
            (_rig, _skin, _slots, _tracks, _blendLeft) = (value, null, null, null, 0);
            PlayEarlyRequest();
        }
    }

    public string? Skin
    {
        get => _skin ?? _rig?.DefaultSkin;
        set
        {
            if (value is not null && _rig?.FindSkin(value) is null)
                ReportMissing("skin", value);
            else
                _skin = value;
        }
    }

    /// <summary>What plays on track 0 until something else is asked for; a clone begins with it again.</summary>
    public string? StartingAnimation { get; set; }

    public bool StartsLooping { get; set; } = true;

    /// <summary>The time scale of all tracks; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1;

    public bool IgnoresTimeScale { get; set; }
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>The sorting order of its renderer.</summary>
    public int Order
    {
        get => Node.Require<Renderer>().Order;
        set => Node.Require<Renderer>().Order = value;
    }

    private Slot[] Slots => _slots ??= [.. (_rig?.Parts ?? []).Select(part => new Slot(part))];

    private List<Playback?> Tracks => _tracks ??= [StartingAnimation is { } name ? Prepare(name, StartsLooping) : null];

    /// <summary>Replaces what the track plays and has queued.</summary>
    public Playback Play(string animation, bool loop = false, int track = 0) =>
        Set(track, Prepare(animation, loop), _rig?.Blend ?? 0);

    /// <summary>Returns the track to the setup pose over <paramref name="blend"/> seconds.</summary>
    public Playback PlayEmpty(float blend = 0, int track = 0) => Set(track, new Playback(null, null, false), blend);

    /// <summary>
    /// Plays an animation when the one before it next reaches its end or, given a delay, that long after it began.
    /// </summary>
    public Playback Queue(string animation, bool loop = false, float delay = 0, int track = 0)
    {
        if (Current(track) is null && delay <= 0)
            return Play(animation, loop, track);
        var last = Current(track) ?? PlayEmpty(0, track);
        while (last.Next is not null)
            last = last.Next;
        return last.Next = Prepare(animation, loop, delay);
    }

    public Playback? Current(int track = 0) => track < Tracks.Count ? Tracks[track] : null;

    /// <summary>The length of an animation in seconds.</summary>
    public float DurationOf(string animation) => Prepare(animation, false).Duration;

    public Slot? FindSlot(string name) => Array.Find(Slots, slot => slot.Name == name);

    /// <summary>Works out where every slot stands and what it shows now, and returns them back to front.</summary>
    public ReadOnlySpan<Slot> Pose()
    {
        var all = Slots;
        var worn = _rig?.FindSkin(Skin);
        Animate();
        for (var i = 0; i < all.Length; i++)
        {
            var (parent, pose) = (all[i].Part.Parent, _poses[i]);
            if (worn is not null && pose.Picture is not null)
            {
                pose.Picture = worn.Pictures.TryGetValue(pose.Picture, out var replacement) ? replacement : pose.Picture;
                pose.Tint *= worn.Tints.TryGetValue(i, out var tint) ? tint : Vector4.One;
            }
            all[i].Take(pose, parent < 0 ? null : all[parent]);
        }
        return all;
    }

    /// <summary>Moves every track on. The frame loop does this while the skeleton is active.</summary>
    public void Advance(float seconds)
    {
        _blendLeft = Math.Max(_blendLeft - seconds, 0);
        for (var track = 0; track < Tracks.Count; track++)
        {
            if (Tracks[track] is not { } playback)
                continue;
            var ended = playback.Advance(seconds * Speed);
            if (ended)
                playback.Report();
            if (Current(track) == playback && playback.GivesWay(ended))
                Set(track, playback.Next!, _rig?.Blend ?? 0);
        }
    }

    protected internal override void OnUpdate() => Advance(IgnoresTimeScale ? Clock.UnscaledDelta : Clock.Delta);

    private void Animate()
    {
        if (_poses.Length != Slots.Length)
            (_poses, _earlierPoses) = (new PartPose[Slots.Length], new PartPose[Slots.Length]);
        for (var i = 0; i < _poses.Length; i++)
            _poses[i] = Slots[i].Part.Setup;
        foreach (var playback in Tracks)
            playback?.Animation?.Apply(_poses, playback.PoseTime);
        for (var i = 0; i < _poses.Length && _blendLeft > 0; i++)
            _poses[i].BlendFrom(_earlierPoses[i], _blendLeft / _blendLength);
    }

    private Playback Set(int track, Playback playback, float blend)
    {
        if (blend > 0 && Node.IsShown)
        {
            Animate();
            _poses.CopyTo(_earlierPoses, 0);
        }
        _blendLeft = _blendLength = Node.IsShown ? blend : 0;
        while (Tracks.Count <= track)
            Tracks.Add(null);
        return Tracks[track] = playback;
    }

    // An unknown animation plays as an empty one, so that whoever waits for its end is not left hanging.
    private Playback Prepare(string name, bool loop, float delay = 0)
    {
        var animation = _rig?.FindAnimation(name);
        if (animation is null)
            ReportMissing("animation", name);
        return new Playback(name, animation, loop) { Delay = delay };
    }

    private void ReportMissing(string kind, string name)
    {
        Log.Error($"The skeleton {Node.Path} has no {kind} \"{name}\".");
        Diagnostics.Missing(kind, name);
    }
}
