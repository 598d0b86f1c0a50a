/*
 * Voices write to their owner's single list, so requests for different clips stand in the order
 * they were made.
 */
namespace PetriLab.Engine.Headless;

/// <summary>An audio backend that plays nothing and records every request, in order, as "clip:action".</summary>
public sealed class RecordingAudio : IAudioBackend
{
    public List<string> Events { get; } = new();

    public IAudioVoice CreateVoice(PcmClip clip) => new Voice(this, clip.Name);

    private sealed class Voice(RecordingAudio owner, string clip) : IAudioVoice
    {
        /// <summary>
        /// Changes only through the calls below: an unlooped clip never ends by itself.
        /// </summary>
        private bool playing;

        public bool IsPlaying => playing;

        public void Play(float volume, bool loop) { playing = true; owner.Events.Add(clip + ":play"); }
        /// <summary>
        /// Play, Stop, Stop logs one stop; Stop after Pause logs none.
        /// </summary>
        public void Stop() { if (playing) owner.Events.Add(clip + ":stop"); playing = false; }
        public void Pause() { owner.Events.Add(clip + ":pause"); playing = false; }
        public void Resume() { owner.Events.Add(clip + ":resume"); playing = true; }
        public void SetVolume(float volume) { }
    }
}
