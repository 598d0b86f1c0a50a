namespace PetriLab.Engine;

/// <summary>
/// When enabled and given a controller, the sprite renderer on the same object shows the controller's
/// frames instead of its sprite; while the scene reduces motion, it holds the first frame.
/// </summary>
public sealed class AnimationPlayer : Component
{
    private bool parameterValue;

    public AnimationController? RuntimeAnimatorController { get; set; }

    public void SetBool(string parameter, bool value)
    {
        var controller = RuntimeAnimatorController ?? throw new InvalidOperationException($"'{GameObject.Name}' has no animation controller");
        if (!string.Equals(controller.Parameter, parameter, StringComparison.Ordinal))
            throw new ArgumentException($"controller '{controller.Name}' has no parameter '{parameter}'", nameof(parameter));
        parameterValue = value;
    }

    public bool GetBool(string parameter) =>
        RuntimeAnimatorController is { } c && string.Equals(c.Parameter, parameter, StringComparison.Ordinal) && parameterValue;

    /// <summary>The frame to draw now, or none when the player is off.</summary>
    public Sprite? CurrentFrame() =>
        !Enabled || RuntimeAnimatorController is not { } c ? null
        : Scene.ReducedMotion ? c.Frames[0]
        : c.FrameAt(Scene.Clock.Time, parameterValue);
}
