using PetriLab.Platform;

namespace PetriLab.Tests.Art;

public sealed class SoundBookTests : IClassFixture<SoundBookFixture>
{
    private const double FullScale = short.MaxValue;

    private readonly IReadOnlyDictionary<string, PcmClip> clips;

    public SoundBookTests(SoundBookFixture fixture) => clips = fixture.Book.Clips;

    public static TheoryData<string, double, double> Required => new()
    {
        { "rotation", 0.05, 0.4 },
        { "virus_points", 0.2, 1.0 },
        { "research", 0.15, 0.8 },
        { "bonus", 0.4, 1.5 },
        { "potion_to_hands", 0.2, 1.0 },
        { "test_tube", 0.1, 0.8 },
        { "drop", 0.1, 0.5 },
        { "virus_kill", 0.3, 1.0 },
        { "three_match_4", 0.05, 0.4 },
        { "game_over", 1.2, 1.9 },
        { "theme_01", 8.0, 16.0 },
    };

    [Fact]
    public void Exactly_the_required_clips_are_made()
    {
        Assert.Equal(Required.Select(row => (string)row[0]).Order(), clips.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(Required))]
    public void A_clip_is_audible_unclipped_and_starts_and_ends_quietly(string name, double shortest, double longest)
    {
        var clip = clips[name];
        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Seconds, shortest, longest);

        var samples = clip.Samples;
        double peak = samples.Max(s => Math.Abs((int)s)) / FullScale;
        double rms = Math.Sqrt(samples.Average(s => (double)s * s)) / FullScale;
        Assert.InRange(peak, 0.3, 0.8);
        Assert.True(rms > 0.03, $"{name} is nearly silent (rms {rms:F3})");
        Assert.InRange(Math.Abs((int)samples[0]) / FullScale, 0, 0.01);
        Assert.InRange(Math.Abs((int)samples[^1]) / FullScale, 0, 0.01);
    }

    [Fact]
    public void The_theme_is_silent_across_its_loop_point()
    {
        var samples = clips["theme_01"].Samples;
        // The last few milliseconds lead into the first sample when looping, so they must already be near zero.
        double tail = samples.TakeLast(44).Max(s => Math.Abs((int)s)) / FullScale;
        Assert.True(tail < 0.01, $"the theme is still sounding at its loop point ({tail:F3})");
        Assert.True(Math.Abs(samples[^1] - samples[0]) / FullScale < 0.01);
    }
}
