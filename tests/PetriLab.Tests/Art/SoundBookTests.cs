using PetriLab.Engine;
using PetriLab.Scenes;

namespace PetriLab.Tests.Art;

public sealed class SoundBookTests : IClassFixture<SoundBookFixture>
{
    private const double FullScale = short.MaxValue;

    /// <summary>-3 dBFS: every clip leaves this much headroom.</summary>
    private static readonly double Headroom = Math.Pow(10, -3 / 20.0);

    private readonly SoundBookFixture fixture;
    private readonly IReadOnlyDictionary<string, PcmClip> clips;

    public SoundBookTests(SoundBookFixture fixture)
    {
        this.fixture = fixture;
        clips = fixture.Book.Clips;
    }

    public static TheoryData<string, int, double, double> Required => new()
    {
        { "rotation", 44100, 0.05, 0.3 },
        { "virus_points", 44100, 0.2, 0.6 },
        { "research", 44100, 0.15, 0.6 },
        { "bonus", 44100, 0.4, 1.5 },
        { "potion_to_hands", 44100, 0.2, 0.6 },
        { "test_tube", 44100, 0.1, 0.6 },
        { "drop", 44100, 0.1, 0.4 },
        { "virus_kill", 44100, 0.3, 0.6 },
        { "three_match_4", 44100, 0.1, 0.6 },
        { "game_over", 44100, 1.0, 1.5 },
        { "no_research", 44100, 0.1, 0.4 },
        { "theme_01", 22050, 45.0, 60.0 },
    };

    private static IEnumerable<string> EffectNames => Required.Select(row => (string)row[0]).Where(name => name != "theme_01");

    [Fact]
    public void Exactly_the_required_clips_are_made()
    {
        Assert.Equal(Required.Select(row => (string)row[0]).Order(), clips.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(Required))]
    public void A_clip_is_audible_with_headroom_and_of_its_length(string name, int rate, double shortest, double longest)
    {
        var clip = clips[name];
        Assert.Equal(name, clip.Name);
        Assert.Equal(rate, clip.SampleRate);
        Assert.InRange(clip.Seconds, shortest, longest);

        double peak = clip.Samples.Max(s => Math.Abs((int)s)) / FullScale;
        double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s)) / FullScale;
        Assert.InRange(peak, 0.3, Headroom);
        Assert.True(rms > 0.03, $"{name} is nearly silent (rms {rms:F3})");
    }

    [Fact]
    public void Every_effect_starts_and_ends_at_zero()
    {
        foreach (string name in EffectNames)
            Assert.Equal((name, 0, 0), (name, (int)clips[name].Samples[0], (int)clips[name].Samples[^1]));
    }

    [Fact]
    public void The_theme_loops_without_a_click()
    {
        // Played as a loop the end runs straight into the start, so the tune is read round the loop point:
        // 10 ms before it and 10 ms after. Across the join neither the value nor the slope may jump more
        // than between any two neighbours around it.
        var theme = clips["theme_01"];
        var s = theme.Samples;
        int around = theme.SampleRate / 100;
        var join = s[^around..].Concat(s[..around]).Select(v => (int)v).ToArray();
        int Step(int i) => Math.Abs(join[i] - join[i - 1]);
        int Bend(int i) => Math.Abs(join[i] - 2 * join[i - 1] + join[i - 2]);
        var others = Enumerable.Range(2, join.Length - 2).Where(i => i < around || i > around + 1).ToArray();

        Assert.InRange(Step(around), 0, others.Max(Step));
        Assert.InRange(Math.Max(Bend(around), Bend(around + 1)), 0, others.Max(Bend));
    }

    [Fact]
    public void The_theme_is_still_playing_at_its_loop_point_rather_than_faded_out()
    {
        // A fade to silence at both ends would also join without a click, but leaves a gap every loop.
        var s = clips["theme_01"].Samples;
        int window = clips["theme_01"].SampleRate / 10;
        Assert.True(Rms(s.AsSpan(s.Length - window)) > 0.2 * Rms(s), "the theme fades out before its loop point");
        Assert.True(Rms(s.AsSpan(0, window)) > 0.2 * Rms(s), "the theme fades in after its loop point");
    }

    [Fact]
    public void The_music_plays_under_every_effect()
    {
        var sounds = LabSounds.List(fixture.Book).ToDictionary(s => s.name);
        var music = sounds["theme_01"];
        double musicLoudest = LoudestMoment(music.clip) * music.volume;
        foreach (string name in EffectNames)
        {
            double effect = LoudestMoment(sounds[name].clip) * sounds[name].volume;
            Assert.True(musicLoudest < effect, $"the music's loudest moment ({musicLoudest:F0}) is above {name}'s ({effect:F0})");
        }
    }

    [Fact]
    public void The_effects_differ_in_length_or_brightness()
    {
        var names = EffectNames.ToArray();
        for (int i = 0; i < names.Length; i++)
            for (int j = i + 1; j < names.Length; j++)
            {
                var (a, b) = (clips[names[i]], clips[names[j]]);
                bool lengths = Apart(a.Seconds, b.Seconds), brightness = Apart(RmsFrequency(a), RmsFrequency(b));
                Assert.True(lengths || brightness, $"{names[i]} and {names[j]} are alike in length and brightness");
            }
    }

    private static bool Apart(double a, double b) => Math.Abs(a - b) > 0.2 * Math.Max(a, b);

    private static double Rms(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (short s in samples) sum += (double)s * s;
        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The root-mean-square level of the loudest 50 ms, which is how loud a sound seems.</summary>
    private static double LoudestMoment(PcmClip clip)
    {
        var samples = clip.Samples;
        int window = clip.SampleRate / 20;
        double sum = 0, loudest = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += (double)samples[i] * samples[i];
            if (i >= window) sum -= (double)samples[i - window] * samples[i - window];
            loudest = Math.Max(loudest, sum);
        }
        return Math.Sqrt(loudest / Math.Min(window, samples.Length));
    }

    /// <summary>
    /// The spectrum's root-mean-square frequency, from how fast the wave changes against how large it is
    /// (for a pure tone of f Hz the ratio of the two levels is 2 sin(pi f / rate)).
    /// </summary>
    private static double RmsFrequency(PcmClip clip)
    {
        var samples = clip.Samples;
        double change = 0, level = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            double d = samples[i] - samples[i - 1];
            change += d * d;
            level += (double)samples[i] * samples[i];
        }
        return clip.SampleRate / Math.PI * Math.Asin(Math.Min(1, 0.5 * Math.Sqrt(change / level)));
    }
}
