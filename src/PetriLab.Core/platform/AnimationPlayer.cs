namespace PetriLab.Platform;

/// <summary>When enabled and given a controller, the sprite renderer on the same object shows the controller's frames instead of its sprite.</summary>
public sealed class AnimationPlayer : Component
{
    private bool parameterValue;

    public AnimationController? runtimeAnimatorController { get; set; }

    public void SetBool(string parameter, bool value)
    {
        var controller = runtimeAnimatorController ?? throw new InvalidOperationException($"'{gameObject.name}' has no animation controller");
        if (!string.Equals(controller.parameter, parameter, StringComparison.Ordinal))
            throw new ArgumentException($"controller '{controller.name}' has no parameter '{parameter}'", nameof(parameter));
        parameterValue = value;
    }

    public bool GetBool(string parameter) =>
        runtimeAnimatorController is { } c && string.Equals(c.parameter, parameter, StringComparison.Ordinal) && parameterValue;

    /// <summary>The frame to draw now, or none when the player is off.</summary>
    public Sprite? CurrentFrame() =>
        enabled && runtimeAnimatorController is { } c ? c.FrameAt(Scene.Clock.Time, parameterValue) : null;
}
