namespace Limber.Engine;

// x points right, y up and z into the screen.
public sealed partial class Node
{
    private Matrix4x4 _worldMatrix;
    private bool _isWorldMatrixStale = true;

    /// <summary>Raised when this object or a parent moves, once until its place is next read.</summary>
    internal event Action? Moved;

    public Vector3 LocalPosition
    {
        get;
        set => Change(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => Change(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set =>
            LocalRotation = Quaternion.Normalize(
                Quaternion.Conjugate(Parent?.Rotation ?? Quaternion.Identity) * value
            );
    }

    /// <summary>The scales of this and its parents multiplied; exact unless a turn lies below an uneven scale.</summary>
    public Vector3 WorldScale
    {
        get => LocalScale * (Parent?.WorldScale ?? Vector3.One);
        set => LocalScale = Unscale(value, Parent?.WorldScale ?? Vector3.One);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_isWorldMatrixStale)
            {
                var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
                local.Translation = LocalPosition;
                _worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
                _isWorldMatrixStale = false;
            }
            return _worldMatrix;
        }
    }

    /// <summary>Where to draw it: what physics moves is drawn between steps, and takes its children along.</summary>
    public Matrix4x4 DrawMatrix
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (node.Smoothing is { } smoothing)
                    return WorldMatrix * smoothing;
            }
            return WorldMatrix;
        }
    }

    public Vector3 DrawPosition => DrawMatrix.Translation;

    /// <summary>The world-space move from where this object is to where it is drawn this frame.</summary>
    internal Matrix4x4? Smoothing { get; set; }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var fromOrigin = (Parent?.ToLocal(worldPoint) ?? worldPoint) - LocalPosition;
        return Unscale(Vector3.Transform(fromOrigin, Quaternion.Conjugate(LocalRotation)), LocalScale);
    }

    /// <summary>Division that leaves an axis alone where the scale is zero.</summary>
    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        value / Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.One, scale);

    private void Change<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        InvalidateWorldMatrix();
    }

    private void InvalidateWorldMatrix()
    {
        if (_isWorldMatrixStale)
            return;
        _isWorldMatrixStale = true;
        Moved?.Invoke();
        foreach (var child in _children)
            child.InvalidateWorldMatrix();
    }
}
