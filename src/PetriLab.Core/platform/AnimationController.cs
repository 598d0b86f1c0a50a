/*
 * Turns a time in seconds into a frame by arithmetic alone and keeps no playback position, so
 * players sharing a controller and a clock show the same frame of a sequence.
 */
namespace PetriLab.Platform;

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
        // The first test is true when just one of the two is given; the second refuses an empty
        // list, whose zero count would break the remainder in FrameAt.
        if ((parameter is null) != (framesWhileTrue is null) || framesWhileTrue is { Count: 0 })
            throw new ArgumentException($"controller '{name}' needs both a parameter and its frames, or neither");
        this.name = name;
        this.frames = frames;
        this.framesPerSecond = framesPerSecond;
        this.parameter = parameter;
        this.framesWhileTrue = framesWhileTrue;
    }

    public string name { get; }
    public IReadOnlyList<Sprite> frames { get; }
    public float framesPerSecond { get; }
    public string? parameter { get; }
    public IReadOnlyList<Sprite>? framesWhileTrue { get; }

    public Sprite FrameAt(double seconds, bool parameterValue)
    {
        // Both sequences run on the same time, so a switch can land in the middle of the other
        // one.
        var sequence = parameterValue && framesWhileTrue is not null ? framesWhileTrue : frames;
        long index = (long)Math.Floor(seconds * framesPerSecond);
        // With 4 frames at 10 per second, 1.25 s gives index 12, and 12 % 4 = 0 shows the first
        // frame again.
        return sequence[(int)(index % sequence.Count)];
    }
}
