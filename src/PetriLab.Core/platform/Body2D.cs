using System.Numerics;

namespace PetriLab.Platform;

/// <summary>A kinematic body: it moves to a point, or by its velocity, at the next fixed step, before the overlap pass.</summary>
public sealed class Body2D : Component
{
    private Vector2 target;
    private bool hasTarget;

    public Vector2 velocity { get; set; }

    public void MovePosition(Vector2 point)
    {
        target = point;
        hasTarget = true;
    }

    internal void Step(double dt)
    {
        var obj = gameObject;
        var p = obj.position;
        if (hasTarget)
        {
            hasTarget = false;
            obj.position = new Vector3(target, p.Z);
        }
        else if (velocity != Vector2.Zero)
        {
            obj.position = new Vector3(p.X + velocity.X * (float)dt, p.Y + velocity.Y * (float)dt, p.Z);
        }
    }
}
