using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Frontend;

/// <summary>
/// Research pressed with no points: nothing is researched, but the button shakes, its "x 0"
/// flashes red and a short low buzz says no, so the press is not taken for a missed click. With
/// motion reduced the button keeps still; the red and the buzz say it alone.
/// </summary>
public sealed class ResearchRefusal : Component
{
    /// <summary>How long the cue lasts, in fixed steps.</summary>
    public const int Steps = 20;
    public const string Sound = "no_research";
    private const float ShakeWidth = 14f;
    private static readonly RgbaColor Warning = new(1f, 0.3f, 0.3f, 1f);

    public WidgetRect Button = null!;
    public UiText Points = null!;
    public AudioManager Audio = null!;

    private int stepsLeft;
    private Vector2 rest;

    /// <summary>Whether the cue is running.</summary>
    public bool IsShowing => stepsLeft > 0;

    public void Show()
    {
        if (stepsLeft == 0) rest = Button.AnchoredPosition;
        stepsLeft = Steps;
        Audio.Play(Sound);
    }

    protected override void FixedUpdate()
    {
        if (stepsLeft == 0) return;
        stepsLeft--;
        // Three swings that die away, back at rest on the last step.
        float swing = Scene.ReducedMotion ? 0f : MathF.Sin(stepsLeft * MathF.PI * 3f / Steps) * ShakeWidth * stepsLeft / Steps;
        Button.AnchoredPosition = rest + new Vector2(swing, 0f);
    }

    /// <summary>After the front end has coloured the points for the frame.</summary>
    protected override void LateUpdate()
    {
        if (stepsLeft > 0) Points.Color = Warning;
    }
}
