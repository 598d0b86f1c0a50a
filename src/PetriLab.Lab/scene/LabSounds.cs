using PetriLab.Art.Sound;
using PetriLab.Frontend;

namespace PetriLab.Scenes;

/// <summary>
/// The sound list: every name the game asks for, with its volume; only the music loops. The music plays
/// about 8 dB down so that it stays under the effects, which sit within 1 dB of full volume.
/// </summary>
public static class LabSounds
{
    private static readonly (string name, float volume)[] Entries =
    [
        (AudioManager.Music, 0.4f),
        ("rotation", 0.8f),
        ("virus_points", 0.8f),
        ("research", 0.8f),
        ("bonus", 0.9f),
        ("potion_to_hands", 0.8f),
        ("test_tube", 0.8f),
        ("drop", 0.9f),
        ("virus_kill", 0.9f),
        ("three_match_4", 0.8f),
        ("game_over", 0.9f),
        (ResearchRefusal.Sound, 0.8f),
    ];

    public static Sound[] List(SoundBook book)
    {
        var sounds = new Sound[Entries.Length];
        for (int i = 0; i < Entries.Length; i++)
        {
            var (name, volume) = Entries[i];
            var clip = book.Clips.TryGetValue(name, out var found) ? found : throw new KeyNotFoundException($"no sound named '{name}' was made");
            sounds[i] = new Sound(name, clip, volume, name == AudioManager.Music);
        }
        return sounds;
    }
}
