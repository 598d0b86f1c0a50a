/*
 * Playback here has no state of its own: the constructor checks the sequences and the rate once,
 * and FrameAt works out a frame from a time and a flag, both of which AnimationPlayer supplies on
 * each call.
 */
namespace PetriLab.Engine;

/// <summary>
/// A looping sequence of frames, loaded by name. A controller may have one boolean parameter that,
/// while true, plays a second sequence instead (the doctor's "IsBlinking").
/// </summary>
public sealed class AnimationController
{
    public AnimationController(string name, IReadOnlyList<Sprite> frames, float framesPerSecond, string? parameter = null, IReadOnlyList<Sprite>? framesWhileTrue = null)
    {
        if (frames.Count == 0) throw new ArgumentException($"controller '{name}' has no frames", nameof(frames));
        if (framesPerSecond <= 0) throw new ArgumentOutOfRangeException(nameof(framesPerSecond));
        // An empty second sequence is refused like an empty first one, because FrameAt divides by
        // the count.
        if ((parameter is null) != (framesWhileTrue is null) || framesWhileTrue is { Count: 0 })
            throw new ArgumentException($"controller '{name}' needs both a parameter and its frames, or neither");
        this.Name = name;
        this.Frames = frames;
        this.FramesPerSecond = framesPerSecond;
        this.Parameter = parameter;
        this.FramesWhileTrue = framesWhileTrue;
    }

    public string Name { get; }
    public IReadOnlyList<Sprite> Frames { get; }
    public float FramesPerSecond { get; }
    public string? Parameter { get; }
    public IReadOnlyList<Sprite>? FramesWhileTrue { get; }

    public Sprite FrameAt(double seconds, bool parameterValue)
    {
        // Both sequences are read at the same running time, so a change of the flag does not
        // restart at frame 0.
        var sequence = parameterValue && FramesWhileTrue is not null ? FramesWhileTrue : Frames;
        // At 12 frames a second, 1.3 seconds gives 15.6, so index 15, which in a sequence of 4 is
        // frame 3. Time must not be negative, as the remainder could be too.
        long index = (long)Math.Floor(seconds * FramesPerSecond);
        return sequence[(int)(index % sequence.Count)];
    }
}
