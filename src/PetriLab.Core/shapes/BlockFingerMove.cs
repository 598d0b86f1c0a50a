using System.Numerics;
using PetriLab.Platform;

namespace PetriLab.Shapes;

/// <summary>Pulls its object towards the first touch at a speed that grows with the distance; no gate, no lock.</summary>
public sealed class BlockFingerMove : Component
{
    public Vector3 touchPosition;
    public Body2D rb = null!;
    public Vector3 direction;
    public float moveSpeed = 10f;

    protected internal override void Start() => rb = gameObject.RequireComponent<Body2D>();

    protected internal override void Update()
    {
        if (Scene.Touch.touchCount == 0) return;
        var touch = Scene.Touch.GetTouch(0);
        var point = Scene.Camera.ScreenToWorld(touch.position);
        touchPosition = new Vector3(point, 0);
        var p = gameObject.position;
        direction = new Vector3(point.X - p.X, point.Y - p.Y, -p.Z);
        rb.velocity = new Vector2(direction.X * moveSpeed, direction.Y * moveSpeed);
        if (touch.phase == TouchPhase.Ended) rb.velocity = Vector2.Zero;
    }
}
