using PetriLab.Engine;

namespace PetriLab.Scoring;

/// <summary>
/// Fades a score pop-up in over its first steps and out over its last ones, by the tint of its
/// pictures alone: when it shows, where it goes and when it ends stay its own. It reads the pop-up
/// in LateUpdate, after the frame's steps have moved it.
/// </summary>
public sealed class ScoreFade : Component
{
    public const float FadeInSteps = 4f, FadeOutSteps = 8f;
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

    protected override void LateUpdate() => Apply(Alpha(score));

    private void Apply(float alpha)
    {
        foreach (var look in looks) look.Color = look.Color.WithAlpha(alpha);
    }

    /// <summary>
    /// How opaque <paramref name="s"/> is drawn: rising from nothing over its first steps, and
    /// down to nothing over the steps before its counter ends or its flight arrives.
    /// </summary>
    public static float Alpha(Score s)
    {
        bool waiting = s.isPotionScore && s.timerForPotionScoreDelay < CounterEnd;
        float lived = (s.isPotionScore ? s.timerForPotionScoreDelay : s.timerForActive) / CounterPerStep;
        float left = (CounterEnd - s.timerForActive) / CounterPerStep + 1f;
        if (!waiting && s.FlightTarget() is { } target)
        {
            float gap = (target.Position - s.GameObject.Position).Length();
            left = MathF.Min(left, MathF.Ceiling(gap / Score.FlightStep - 1e-4f));
        }
        return Math.Clamp(lived / FadeInSteps, 0f, 1f) * Math.Clamp(left / FadeOutSteps, 0f, 1f);
    }
}
