using PetriLab.Art.Pictures;
using PetriLab.Art.Sound;
using PetriLab.Engine.Headless;
using PetriLab.Persistence;

namespace PetriLab.Records;

/// <summary>Replays a record without a window, as fast as the scene runs, on a platform that keeps nothing on disk.</summary>
public static class HeadlessReplay
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>How the replay went: the moves matched of the record's, the first difference or the refusal, and the game time it took.</summary>
    public sealed record Outcome(int Moves, int Matched, string? Problem, double GameSeconds);

    public static Outcome Run(GameRecord record, ArtBook art, SoundBook sounds)
    {
        var platform = new HeadlessPlatform(presetSettings: s =>
        {
            s.SetSwitch(StoredSettings.FingerLift, true);
            s.SetSwitch(StoredSettings.Tutorial, false);
        });
        var lab = Laboratory.Compose(platform.CreateScene(), art, sounds);
        var replay = RecordReplay.Start(lab, platform.Input, record, out string refusal);
        if (replay is null) return new Outcome(record.Moves.Count, 0, refusal, 0);
        while (!replay.Done)
        {
            replay.BeforeFrame();
            lab.Scene.RunFrame(FrameSeconds);
        }
        return new Outcome(replay.Moves, replay.Matched, replay.Mismatch, lab.Scene.Clock.Time);
    }
}
