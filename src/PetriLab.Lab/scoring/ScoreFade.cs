using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Scoring;

/// <summary>
/// Fades a score pop-up in over its first steps and out over its last ones, by the tint of its
/// pictures alone: when it shows, where it goes and when it ends stay its own. It reads the pop-up
/// in LateUpdate, after the frame's steps have moved it. With motion reduced its pictures stand
/// still at their rest size: points where they were earned, and a flight only as a short fade at
/// its target, drawn over the last steps before it arrives.
/// </summary>
public sealed class ScoreFade : Component
{
    public const float FadeInSteps = 4f, FadeOutSteps = 8f;
    /// <summary>With motion reduced, how many steps before its arrival a flight shows at its target.</summary>
    public const float TargetSteps = 12f;
    // The pop-up's life counter: half a unit a step, and it goes back to the pool once past 20.
    private const float CounterPerStep = 0.5f, CounterEnd = 20f;

    private Score score = null!;
    private SpriteRenderer[] looks = [];

    protected override void Awake()
    {
        score = GameObject.RequireComponent<Score>();
        looks = [score.simpleScoreRenderer, score.superScoreRenderer, score.potionScoreRenderer, score.potion_5_ScoreRenderer,
            score.go_researchScore.RequireComponent<SpriteRenderer>()];
        // Drawn once before its first LateUpdate, it starts unseen as every later showing does.
        Apply(0f);
    }

    protected override void LateUpdate()
    {
        bool still = Scene.ReducedMotion;
        // Standing still, the pop-up is drawn where its steps leave it, not between them.
        if (GameObject.DrawnBetweenSteps == still) GameObject.DrawnBetweenSteps = !still;
        foreach (var look in looks) Place(look.GameObject, still);
        Apply(still ? StillAlpha(score) : Alpha(score));
    }

    private void Place(SceneObject look, bool still)
    {
        if (!still)
        {
            look.LocalPosition = Vector3.Zero;
            look.LocalScale = Vector3.One;
            return;
        }
        var anchor = Flying(score) is { } target ? target.Position : score.startPosition;
        look.Position = new Vector3(anchor.X, anchor.Y, GameObject.Position.Z);
        look.LocalScale = new Vector3(Score.RestScale / GameObject.LocalScale.X);
    }

    private void Apply(float alpha)
    {
        foreach (var look in looks) look.Color = look.Color.WithAlpha(alpha);
    }

    /// <summary>
    /// How opaque <paramref name="s"/> is drawn: rising from nothing over its first steps, and
    /// down to nothing over the steps before its counter ends or its flight arrives.
    /// </summary>
    public static float Alpha(Score s) => Ramp(Lived(s), FadeInSteps) * Ramp(StepsLeft(s), FadeOutSteps);

    /// <summary>
    /// How opaque <paramref name="s"/> is drawn with motion reduced: points as <see cref="Alpha"/>; a
    /// potion waiting to fly fades out where it waits; a flight fades in and out at its target over
    /// its last <see cref="TargetSteps"/> steps.
    /// </summary>
    public static float StillAlpha(Score s)
    {
        if (Waiting(s)) return Ramp(Lived(s), FadeInSteps) * Ramp((CounterEnd - s.timerForPotionScoreDelay) / CounterPerStep, FadeOutSteps);
        if (Flying(s) is null) return Alpha(s);
        float left = StepsLeft(s);
        return Ramp(TargetSteps - left, FadeInSteps) * Ramp(left, FadeOutSteps);
    }

    private static bool Waiting(Score s) => s.isPotionScore && s.timerForPotionScoreDelay < CounterEnd;

    /// <summary>Where a pop-up that has set off is bound; null for points and for a potion still waiting.</summary>
    private static SceneObject? Flying(Score s) => Waiting(s) ? null : s.FlightTarget();

    private static float Lived(Score s) => (s.isPotionScore ? s.timerForPotionScoreDelay : s.timerForActive) / CounterPerStep;

    /// <summary>The steps before the counter ends or, sooner, the flight arrives.</summary>
    private static float StepsLeft(Score s)
    {
        float left = (CounterEnd - s.timerForActive) / CounterPerStep + 1f;
        if (Flying(s) is { } target)
        {
            float gap = (target.Position - s.GameObject.Position).Length();
            left = MathF.Min(left, MathF.Ceiling(gap / Score.FlightStep - 1e-4f));
        }
        return left;
    }

    private static float Ramp(float steps, float over) => Math.Clamp(steps / over, 0f, 1f);
}
