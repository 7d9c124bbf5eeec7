using System.Numerics;

namespace Freewheel.Platform.Physics.Colliders;

/// <summary>
/// A round collider along one of its object's axes (<see cref="Direction"/>: 0 = x, 1 = y, 2 = z), with a radius and a
/// total height. Under a non-uniform scale the axis scale stretches the height and the larger of the other two the radius.
/// </summary>
public abstract class AxisShapeCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    /// <summary>The full length along the axis, end to end.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    /// <summary>The axis: 0 = x, 1 = y, 2 = z; other values are taken as y.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            _direction = value is >= 0 and <= 2 ? value : 1;
            ShapeChanged();
        }
    }

    private protected Vector3 LocalAxis => _direction switch
    {
        0 => Vector3.UnitX,
        2 => Vector3.UnitZ,
        _ => Vector3.UnitY,
    };

    /// <summary>The radius and height at a world scale.</summary>
    private protected void Scaled(Vector3 scale, out float radius, out float height)
    {
        var s = Vector3.Abs(scale);
        float along = _direction switch { 0 => s.X, 2 => s.Z, _ => s.Y };
        float across = _direction switch { 0 => MathF.Max(s.Y, s.Z), 2 => MathF.Max(s.X, s.Y), _ => MathF.Max(s.X, s.Z) };
        radius = MathF.Abs(_radius) * across;
        height = MathF.Abs(_height) * along;
    }

    /// <summary>Turns the shape's own y axis onto the chosen axis.</summary>
    private protected Quaternion AxisTurn => _direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    private protected Vector3 CenterOffset(Vector3 scale) => _center * scale;

    private protected Vector3 WorldCenter => Transform.TransformPoint(_center);

    private protected Vector3 WorldAxis => Vector3.Normalize(Transform.TransformDirection(LocalAxis));
}
