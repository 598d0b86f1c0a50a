using PetriLab.Engine;

namespace PetriLab.Frontend;

/// <summary>A soft light under the finger, lit only while the finger is down; its object follows the touch.</summary>
public sealed class FingerGlow : Component
{
    private SpriteRenderer look = null!;

    protected override void Awake() => look = GameObject.RequireComponent<SpriteRenderer>();

    protected override void Update() =>
        look.Enabled = Scene.Touch.TouchCount > 0 && Scene.Touch.GetTouch(0).Phase != TouchPhase.Ended;
}
