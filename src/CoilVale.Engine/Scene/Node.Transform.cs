/*
 * Keeps a node's place as local position, rotation and scale, and derives world values from them
 * on demand. Setters store local values and call MarkTransformDirty, which flags the node and its
 * descendants; the next read of WorldMatrix rebuilds it, pulling the parent's matrix up the tree.
 * World setters convert into the parent's space before storing. When SetParent keeps the world
 * pose, it calls GetWorldPose under the old parent and SetWorldPose under the new one.
 */
using System.Numerics;

namespace CoilVale.Engine.Scene;

/// <summary>The node's transform: local position, rotation and scale, with a cached world matrix.</summary>
public sealed partial class Node
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _worldDirty = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkTransformDirty();
        }
    }

    /// <summary>An all-zero rotation (a cleared record) reads as the identity.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Sanitise(value);
            MarkTransformDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkTransformDirty();
        }
    }

    /// <summary>Rotation about z in degrees; positive turns counter-clockwise.</summary>
    public float LocalAngle
    {
        get => AngleOf(_localRotation);
        set => LocalRotation = FromAngle(value);
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                // Vectors are rows here, so the factors apply left to right: scale, rotation,
                // translation, then the parent's matrix. Another order would, for example, swing
                // the offset around the origin instead of turning the node in place.
                var local = Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
                _world = _parent is null ? local : local * _parent.WorldMatrix;
                _worldDirty = false;
            }

            return _world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (_parent is null)
            {
                LocalPosition = value;
                return;
            }

            Matrix4x4.Invert(_parent.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : Quaternion.Concatenate(_localRotation, _parent.Rotation);
        // The value is sanitised before the product because an all-zero one would stay zero and
        // end as a local identity, leaving the parent's turn in the result. Under a parent at 30
        // degrees, a world angle of 90 is stored as 60.
        set => LocalRotation = _parent is null
            ? value
            : Quaternion.Concatenate(Sanitise(value), Quaternion.Inverse(_parent.Rotation));
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Angle
    {
        get => AngleOf(Rotation);
        set => Rotation = FromAngle(value);
    }

    /// <summary>The product of the scales up the tree (rotation ignored, as for physics shapes).</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _localScale * _parent.LossyScale;

    /// <summary>The node's local y axis in world space ("up", the way a snake's head points).</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // A zero scale on one axis leaves no inverse; the result is then the plain offset from the
        // node's world position.
        return Matrix4x4.Invert(WorldMatrix, out var inv) ? Vector3.Transform(world, inv) : world - Position;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = Sanitise(rotation);
        MarkTransformDirty();
    }

    internal void MarkTransformDirty()
    {
        // Only a dirty leaf can stop here; a node with children walks on even when it is already
        // dirty.
        if (_worldDirty && _children.Count == 0)
        {
            return;
        }

        _worldDirty = true;
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].MarkTransformDirty();
        }
    }

    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) GetWorldPose() => (Position, Rotation, LossyScale);

    private void SetWorldPose((Vector3 Position, Quaternion Rotation, Vector3 Scale) pose)
    {
        Position = pose.Position;
        Rotation = pose.Rotation;
        var parentScale = _parent?.LossyScale ?? Vector3.One;
        // Divides out the parent's scale: world 6 under parent 2 gives local 3. A zero parent axis
        // cannot be divided out, so the world value is stored unchanged.
        _localScale = new Vector3(
            parentScale.X == 0 ? pose.Scale.X : pose.Scale.X / parentScale.X,
            parentScale.Y == 0 ? pose.Scale.Y : pose.Scale.Y / parentScale.Y,
            parentScale.Z == 0 ? pose.Scale.Z : pose.Scale.Z / parentScale.Z);
        MarkTransformDirty();
    }

    public static Quaternion FromAngle(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));

    public static float AngleOf(Quaternion q)
    {
        q = Sanitise(q);
        // Rotation of the x axis projected onto the plane; exact for pure z rotations.
        var x = Vector3.Transform(Vector3.UnitX, q);
        // Atan2 limits the result to -180..180, so an angle set as 270 reads back as about -90.
        return MathF.Atan2(x.Y, x.X) * (180f / MathF.PI);
    }

    private static Quaternion Sanitise(Quaternion q)
    {
        float len = q.LengthSquared();
        // The negated comparison also catches NaN, which fails every ordered comparison.
        if (!(len > 1e-12f) || !float.IsFinite(len))
        {
            return Quaternion.Identity;
        }

        // (0, 0, 0, 2) has squared length 4 and is normalised; a nearly unit rotation passes
        // through unchanged.
        return MathF.Abs(len - 1f) > 1e-4f ? Quaternion.Normalize(q) : q;
    }
}
