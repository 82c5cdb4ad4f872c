using Engine.Text;

namespace Game.Levels;

/// <summary>
/// A fruit thrown up to be sliced, or a piece of the big melon. It is never dragged: it flies under gravity, and falls
/// back into the pool when it drops out of sight uncut.
/// </summary>
public sealed class Fruit : InteractObject
{
    private const float FallingSpeed = -0.1f, OutOfSight = -12;

    public FreeFlight rigidbody = null!;
    public SpriteRenderer renderer = null!;

    /// <summary>Its rotation is the cut line: one half shows inside the mask, the other outside.</summary>
    public Node maskTrans = null!;

    public Collider collider2D = null!;

    /// <summary>The juice, hidden at scale 0 until the cut.</summary>
    public SpriteRenderer splash = null!;

    /// <summary>0 to 3, the kind of fruit.</summary>
    public int index;

    /// <summary>The colours of the combo text when this fruit makes a combo.</summary>
    public TextGradient gradient = new(Color.White, Color.White);

    /// <summary>The inside, which both halves show once it is cut; the whole fruit's picture if none.</summary>
    public Sprite? cutSprite;

    public Action<Fruit>? onRecycle;
    public bool recycleByPosY = true;

    public int Index => index;

    public void Initinize(Vec3 position, Vec2 velocity, float angularVelocity, Action<Fruit>? recycle)
    {
        Node.Active = true;
        Node.Position = position;
        rigidbody.Velocity = velocity;
        rigidbody.Spin = angularVelocity;
        onRecycle = recycle;
        recycleByPosY = true;
    }

    // Takes the place of the drag step: a fruit only ever flies.
    protected override void OnUpdate()
    {
        if (!recycleByPosY || rigidbody.Velocity.Y >= FallingSpeed || Node.XY.Y >= OutOfSight)
            return;
        Node.Active = false;
        onRecycle?.Invoke(this);
    }

    /// <summary>Cuts the fruit in two along a line at so many degrees; the halves fly apart and fade.</summary>
    public void Cut(float angle)
    {
        const float Apart = 1.5f;
        var velocity = rigidbody.Velocity;
        var normal = Vec2.FromAngle(angle + 90);
        maskTrans.Euler = (0, 0, angle);
        if (cutSprite is not null)
            renderer.Sprite = cutSprite;
        renderer.Masking = Masking.Inside;
        rigidbody.Velocity = velocity + Apart * normal;
        collider2D.Enabled = false;
        FadeDestroy(1);

        var copy = Node.Clone(Node.Parent).Require<Fruit>();
        copy.Initinize(Node.Position, velocity - Apart * normal, rigidbody.Spin, null);
        copy.renderer.Masking = Masking.Outside;
        copy.collider2D.Enabled = false;
        copy.FadeDestroy(1);

        var juice = splash;
        juice.Node.Active = true;
        juice.Node.SetParent(Node.Parent!);
        juice.Node.Position = copy.Node.Position;
        juice.Node.LocalEuler = Vec3.Zero;
        Tween.Sequence()
            .Append(juice.Node.ScaleTo(1, 0.1f).Eased(Ease.OutQuad))
            .Append(juice.FadeTo(0, 0.5f).Eased(Ease.Linear))
            .Then(juice.Node.Destroy);
        this.SendCommand(new VibrateCommand(2));
    }

    /// <summary>Fades to nothing and is gone; it no longer comes back to the pool.</summary>
    public void FadeDestroy(float duration)
    {
        recycleByPosY = false;
        renderer.ToAlpha(0, duration, Ease.InCubic).Then(Node.Destroy);
    }
}
