using System.Numerics;

namespace Engine.Scenes;

public sealed partial class Node
{
    private Vec3 _localEuler;
    private Quaternion _localRotation = Quaternion.Identity;
    private Matrix4x4 _toWorld;
    private bool _isPoseStale = true;
    private Matrix4x4? _poseSeen;

    /// <summary>Whether the world pose changed since this was last cleared; a node that was never looked at has moved.</summary>
    public bool HasMoved
    {
        get => _poseSeen != WorldMatrix;
        set => _poseSeen = value ? null : WorldMatrix;
    }

    public Vec3 LocalPosition
    {
        get;
        set
        {
            field = value;
            PoseChanged();
        }
    }

    /// <summary>The local scale. A z of 0 counts as 1, so that shrinking a thing never loses the depth of its parts.</summary>
    public Vec3 Scale
    {
        get;
        set
        {
            field = value;
            PoseChanged();
        }
    } = Vec3.One;

    /// <summary>Degrees about x, y and z, each read back from 0 to 360.</summary>
    public Vec3 LocalEuler
    {
        get => _localEuler;
        set => SetLocalRotation(Mathx.FromEuler(value), Mathx.WrapAngles(value));
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetLocalRotation(value, Mathx.ToEuler(value));
    }

    /// <summary>The local turn about z, counter-clockwise.</summary>
    public float LocalAngle
    {
        get => LocalEuler.Z;
        set => LocalEuler = LocalEuler with { Z = value };
    }

    public Vec3 Position
    {
        get => Parent is null ? LocalPosition : Vec3.From(WorldMatrix.Translation);
        // Under a parent of scale zero every place is the same place, so only the depth can change.
        set => LocalPosition = Parent is null ? value
            : Parent.TryInverse(out var inverse) ? value.Transformed(inverse)
            : LocalPosition with { Z = LocalPosition.Z + value.Z - Position.Z };
    }

    /// <summary>The world position in the plane; setting it keeps the depth.</summary>
    public Vec2 XY
    {
        get => Position.XY;
        set => Position = value.WithZ(Position.Z);
    }

    /// <summary>The local position in the plane; setting it keeps the depth.</summary>
    public Vec2 LocalXY
    {
        get => LocalPosition.XY;
        set => LocalPosition = value.WithZ(LocalPosition.Z);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * Mirrored(_localRotation, Parent.WorldScale);
        set => LocalRotation = Parent is null ? value : Mirrored(Quaternion.Inverse(Parent.Rotation) * value, Parent.WorldScale);
    }

    /// <summary>World degrees about x, y and z, each read back from 0 to 360.</summary>
    public Vec3 Euler
    {
        get => HasPlainAncestors ? _localEuler : Mathx.ToEuler(Rotation);
        set
        {
            if (HasPlainAncestors)
                LocalEuler = value;
            else
                Rotation = Mathx.FromEuler(value);
        }
    }

    /// <summary>The world turn about z, counter-clockwise.</summary>
    public float Angle
    {
        get => Euler.Z;
        set => Euler = Euler with { Z = value };
    }

    /// <summary>The product of the scales down to this node, which ignores any skew.</summary>
    public Vec3 WorldScale
    {
        get => Parent is null ? Scale : Parent.WorldScale * Scale;
        set
        {
            var outer = Parent?.WorldScale ?? Vec3.One;
            Scale = new(Divide(value.X, outer.X, Scale.X), Divide(value.Y, outer.Y, Scale.Y), Divide(value.Z, outer.Z, Scale.Z));
        }
    }

    /// <summary>Takes local points to the world.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (_isPoseStale)
            {
                _toWorld = Matrix4x4.CreateScale(Scale.X, Scale.Y, Scale.Z == 0 ? 1 : Scale.Z)
                    * Matrix4x4.CreateFromQuaternion(_localRotation);
                _toWorld.Translation = LocalPosition.Numerics;
                if (Parent is not null)
                    _toWorld *= Parent.WorldMatrix;
                _isPoseStale = false;
            }

            return ref _toWorld;
        }
    }

    // Neither turned nor mirrored, so that angles pass through without rounding.
    private bool HasPlainAncestors =>
        Parent is null || Parent is { _localEuler: (0, 0, 0), Scale: { X: >= 0, Y: >= 0, Z: >= 0 }, HasPlainAncestors: true };

    /// <summary>
    /// Turns the node by degrees about a world point, round the view axis unless another is given: the node swings round
    /// the point as if pinned there, and every point of it keeps its distance from the pin.
    /// </summary>
    public void RotateAround(Vec3 point, float degrees, Vec3? axis = null)
    {
        var direction = (axis ?? Vec3.Forward).Normalized;
        if (direction == Vec3.Zero)
            return;
        var turn = Quaternion.CreateFromAxisAngle(direction.Numerics, degrees * Mathx.ToRadians);
        Position = point + (Position - point).Rotated(turn);
        Rotation = turn * Rotation;
    }

    public Vec3 ToWorld(Vec3 local) => local.Transformed(WorldMatrix);

    /// <summary>A world point in this node's space; the origin when the node has no size.</summary>
    public Vec3 ToLocal(Vec3 world) => TryInverse(out var inverse) ? world.Transformed(inverse) : Vec3.Zero;

    /// <summary>The matrix that takes world points to this node's space, which a node of scale zero does not have.</summary>
    public bool TryInverse(out Matrix4x4 inverse) =>
        Matrix4x4.Invert(WorldMatrix, out inverse) && float.IsFinite(inverse.GetDeterminant());

    private static float Divide(float value, float by, float fallback) => by == 0 ? fallback : value / by;

    // Seen through a mirror, a turn goes the other way round.
    private static Quaternion Mirrored(Quaternion turn, Vec3 scale)
    {
        float x = scale.X < 0 ? -1 : 1, y = scale.Y < 0 ? -1 : 1, z = scale.Z < 0 ? -1 : 1;
        return new(turn.X * y * z, turn.Y * x * z, turn.Z * x * y, turn.W);
    }

    private void SetLocalRotation(Quaternion rotation, Vec3 euler)
    {
        (_localRotation, _localEuler) = (rotation, euler);
        PoseChanged();
    }

    private void PoseChanged()
    {
        // The children of a stale node are stale already.
        if (_isPoseStale)
            return;
        _isPoseStale = true;
        foreach (var child in _children)
            child.PoseChanged();
    }
}
