using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Scenes;

/// <summary>
/// Eases a look as the rules change it, without touching anything they decide: a picture that
/// appears grows in from smaller, and one that goes leaves a stand-in that shrinks and fades. It sits
/// on the object that stays shown (the cell, the piece) and looks in LateUpdate, after every rule of
/// the frame, so the first frame of a change is already drawn eased. With motion reduced a look
/// appears at its size at once and a stand-in fades where it stands, without shrinking.
/// </summary>
public sealed class LookEase : Component
{
    public const double GrowSeconds = 0.16;
    public const double FadeSeconds = 0.16;
    /// <summary>How large a look starts when it appears, and how small a stand-in ends.</summary>
    public const float GrowFrom = 0.7f, FadeTo = 0.7f;

    private SpriteRenderer look = null!;
    private AnimationPlayer? animation;
    private SpriteRenderer? fading;
    private SpriteRenderer[] alongside = [];
    private Vector2 rest;

    private object? shown;
    private Sprite? shownFrame;
    private RgbaColor shownTint;
    private long seenFrame = long.MinValue;
    private long grownAt = long.MinValue, fadedAt = long.MinValue;

    /// <summary>
    /// Eases <paramref name="watched"/> at the size it has now; <paramref name="stayingBehind"/>, if
    /// any, is the hidden stand-in for a look that goes, and <paramref name="sameSize"/> are looks drawn
    /// over it at its size that grow with it.
    /// </summary>
    public void Watch(SpriteRenderer watched, SpriteRenderer? stayingBehind = null, params SpriteRenderer[] sameSize)
    {
        look = watched;
        rest = watched.Size ?? throw new ArgumentException($"'{watched.GameObject.Name}' needs a size of its own to be eased", nameof(watched));
        animation = watched.GameObject.GetComponent<AnimationPlayer>();
        fading = stayingBehind;
        alongside = sameSize;
        if (fading is not null) fading.Enabled = false;
    }

    /// <summary>What the look shows, told apart by picture or by animation, or null while it shows nothing.</summary>
    private object? Current()
    {
        if (!look.Enabled || !look.GameObject.ActiveInHierarchy) return null;
        return animation is { Enabled: true, RuntimeAnimatorController: { } controller } ? controller : look.Sprite;
    }

    /// <summary>
    /// An object shown for the first time is drawn before its first LateUpdate, which waits for its
    /// Start; beginning small keeps that frame in step with the growth that follows.
    /// </summary>
    protected override void Awake() => look.Size = Scene.ReducedMotion ? rest : rest * GrowFrom;

    protected override void LateUpdate()
    {
        long now = Scene.Clock.Ticks, frame = Scene.Clock.FrameCount;
        // A frame missed means this object was hidden: what it shows now has just appeared.
        bool watchedLastFrame = seenFrame == frame - 1;
        seenFrame = frame;
        var current = Current();
        if (current is not null && (!watchedLastFrame || !ReferenceEquals(current, shown)))
        {
            grownAt = now;
            fadedAt = long.MinValue;
            if (fading is not null) fading.Enabled = false;
        }
        else if (current is null && shown is not null && watchedLastFrame && fading is not null && shownFrame is not null)
        {
            fadedAt = now;
            fading.Sprite = shownFrame;
        }

        // Looks at rest are left alone, so a still table costs a few comparisons a cell.
        if (grownAt != long.MinValue)
        {
            float p = Progress(now, grownAt, GrowSeconds);
            if (p >= 1f) grownAt = long.MinValue;
            var size = p >= 1f || Scene.ReducedMotion ? rest : rest * (GrowFrom + (1f - GrowFrom) * OvershootEase(p));
            look.Size = size;
            foreach (var other in alongside) other.Size = size;
        }
        if (fading is not null && fadedAt != long.MinValue)
        {
            float p = Progress(now, fadedAt, FadeSeconds);
            if (p >= 1f) fadedAt = long.MinValue;
            fading.Enabled = p < 1f;
            fading.Size = Scene.ReducedMotion ? rest : rest * (1f - (1f - FadeTo) * p);
            fading.Color = shownTint.WithAlpha(shownTint.A * (1f - p) * (1f - p));
        }

        shown = current;
        if (current is not null)
        {
            shownFrame = look.DisplayedSprite();
            shownTint = look.Color;
        }
    }

    private static float Progress(long now, long since, double seconds) =>
        (float)Math.Clamp((now - since) / (seconds * GameClock.TicksPerSecond), 0.0, 1.0);

    /// <summary>Rises from 0 to 1, passing a little beyond 1 on the way, so the look settles with a small bounce.</summary>
    private static float OvershootEase(float t)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        float u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
