using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Shapes;

/// <summary>Pulls its object towards the first touch at a speed that grows with the distance; no gate, no lock.</summary>
public sealed class BlockFingerMove : Component
{
    public Vector3 touchPosition;
    public Body2D rb = null!;
    public Vector3 direction;
    public float moveSpeed = 10f;

    protected override void Start() => rb = GameObject.RequireComponent<Body2D>();

    protected override void Update()
    {
        if (Scene.Touch.TouchCount == 0) return;
        var touch = Scene.Touch.GetTouch(0);
        var point = Scene.Camera.ScreenToWorld(touch.Position);
        touchPosition = new Vector3(point, 0);
        var p = GameObject.Position;
        direction = new Vector3(point.X - p.X, point.Y - p.Y, -p.Z);
        rb.Velocity = new Vector2(direction.X * moveSpeed, direction.Y * moveSpeed);
        if (touch.Phase == TouchPhase.Ended) rb.Velocity = Vector2.Zero;
    }
}
