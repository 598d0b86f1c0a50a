using PetriLab.Engine;

namespace PetriLab.Art.Sound;

/// <summary>Every sound the game plays, synthesised once when the book is made and looked up by name.</summary>
public sealed class SoundBook
{
    /// <summary>Short fade at both ends of every effect, so none starts or stops with a click.</summary>
    private const float EdgeFade = 0.004f;

    public IReadOnlyDictionary<string, PcmClip> Clips { get; }

    public SoundBook()
    {
        // The theme takes longer than all the effects together, so it is composed beside them. It is
        // silent at both ends by construction; fading it would only dent the loop.
        var theme = Task.Run(() => ThemeComposer.Compose().ToClip("theme_01", 0.55f, 0f));
        var clips = new Dictionary<string, PcmClip>();
        void Effect(string name, SampleBuffer buffer, float peak) => clips[name] = buffer.ToClip(name, peak, EdgeFade);

        Effect("rotation", EffectSounds.Rotation(), 0.5f);
        Effect("virus_points", EffectSounds.VirusPoints(), 0.7f);
        Effect("research", EffectSounds.Research(), 0.45f);
        Effect("bonus", EffectSounds.Bonus(), 0.7f);
        Effect("potion_to_hands", EffectSounds.PotionToHands(), 0.6f);
        Effect("test_tube", EffectSounds.TestTube(), 0.55f);
        Effect("drop", EffectSounds.Drop(), 0.7f);
        Effect("virus_kill", EffectSounds.VirusKill(), 0.7f);
        Effect("three_match_4", EffectSounds.ThreeMatch(), 0.6f);
        Effect("game_over", EffectSounds.GameOver(), 0.65f);
        Effect("no_research", EffectSounds.NoResearch(), 0.55f);
        clips["theme_01"] = theme.GetAwaiter().GetResult();
        Clips = clips.AsReadOnly();
    }
}
