using System.Numerics;

namespace PetriLab.Platform;

/// <summary>A kinematic body: it moves to a point, or by its velocity, at the next fixed step, before the overlap pass.</summary>
public sealed class Body2D : Component
{
    private Vector2 target;
    private bool hasTarget;

    public Vector2 Velocity { get; set; }

    public void MovePosition(Vector2 point)
    {
        target = point;
        hasTarget = true;
    }

    internal void Step(double dt)
    {
        var obj = GameObject;
        var p = obj.Position;
        if (hasTarget)
        {
            hasTarget = false;
            obj.Position = new Vector3(target, p.Z);
        }
        else if (Velocity != Vector2.Zero)
        {
            obj.Position = new Vector3(p.X + Velocity.X * (float)dt, p.Y + Velocity.Y * (float)dt, p.Z);
        }
    }
}
