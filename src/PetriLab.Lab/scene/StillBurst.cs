using PetriLab.Engine;
using PetriLab.Field;

namespace PetriLab.Scenes;

/// <summary>
/// With motion reduced, a cured virus's burst is drawn as one still picture of its ring that fades
/// out over the steps the cell shows it, in place of the flash, the widening ring and the flying
/// drops. It looks in LateUpdate; when and how long the burst shows stay the cell's.
/// </summary>
public sealed class StillBurst : Component
{
    /// <summary>The burst's picture drawn still: its ring, past the flash.</summary>
    public const int StillFrame = 2;

    private SpriteRenderer look = null!;
    private AnimationPlayer animation = null!;
    private Sprite still = null!;
    private long seenFrame = long.MinValue, shownAt;

    /// <summary>Stills the burst that <paramref name="player"/> plays on <paramref name="burst"/>.</summary>
    public void Watch(SpriteRenderer burst, AnimationPlayer player)
    {
        look = burst;
        animation = player;
        var frames = (player.RuntimeAnimatorController ?? throw new ArgumentException($"'{burst.GameObject.Name}' has no burst to show", nameof(player))).Frames;
        still = frames[Math.Min(StillFrame, frames.Count - 1)];
    }

    protected override void Awake()
    {
        // Shown for the first time, it is drawn once before its first LateUpdate, which waits for its Start.
        seenFrame = Scene.Clock.FrameCount;
        shownAt = Scene.Clock.Ticks;
        Draw(0.0);
    }

    protected override void LateUpdate()
    {
        long frame = Scene.Clock.FrameCount;
        // A frame missed means the burst was hidden: it has just begun.
        if (seenFrame != frame - 1) shownAt = Scene.Clock.Ticks;
        seenFrame = frame;
        Draw((Scene.Clock.Ticks - shownAt) / (double)(TableBlock.ExplosionSteps * GameClock.FixedStepTicks));
    }

    /// <summary>The burst as drawn when <paramref name="along"/> of its showing has passed.</summary>
    private void Draw(double along)
    {
        bool reduced = Scene.ReducedMotion;
        animation.Enabled = !reduced;
        look.Sprite = reduced ? still : null;
        look.Color = reduced ? RgbaColor.White.WithAlpha((float)Math.Clamp(1.0 - along, 0.0, 1.0)) : RgbaColor.White;
    }
}
