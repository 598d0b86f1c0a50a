using Microsoft.Xna.Framework.Input;
using PetriLab.Engine;
using PetriLab.Engine.Headless;
using PetriLab.Records;
using PetriLab.Scenes;

namespace PetriLab.Desktop.Input;

/// <summary>
/// A record replayed in the window: the replay's pointer and keys are the scene's input, as the
/// automatic player's are, while the real keyboard runs the replay: Space or P pauses, 1 to 4 choose
/// 1, 2, 4 or 16 times real speed, N or the right arrow plays one move while paused. Its verdict
/// reaches the terminal in one line when it is done.
/// </summary>
public sealed class ReplayInput(GameRecord record, DebugLog log) : IFrameInput
{
    private static readonly int[] Speeds = [1, 2, 4, 16];
    private readonly HeadlessInput hand = new();
    private RecordReplay? replay;
    private ReplayCaption? caption;
    private KeyboardState last;
    private int speed = 1;
    private bool paused;
    private int stepUntil = -1;
    private bool reported;

    /// <summary>The scene to play the record in, once it is made.</summary>
    public void Play(LabScene scene)
    {
        replay = RecordReplay.Start(scene, hand, record, out string refusal) ?? throw new InvalidOperationException(refusal);
        caption = ReplayCaption.Attach(scene);
    }

    /// <summary>Scene frames to run in this window frame: none while paused, more at a higher speed or while stepping.</summary>
    public int FramesThisFrame()
    {
        if (replay is null) return 1;
        var keys = Keyboard.GetState();
        if (Pressed(keys, Keys.Space) || Pressed(keys, Keys.P)) paused = !paused;
        for (int i = 0; i < Speeds.Length; i++)
            if (Pressed(keys, Keys.D1 + i) || Pressed(keys, Keys.NumPad1 + i)) speed = Speeds[i];
        if (paused && stepUntil < 0 && (Pressed(keys, Keys.N) || Pressed(keys, Keys.Right))) stepUntil = replay.Reached + 1;
        last = keys;
        if (stepUntil >= 0 && (replay.Reached >= stepUntil && replay.Matched >= stepUntil || replay.Done)) stepUntil = -1;
        caption!.Show(speed, paused && stepUntil < 0, replay.Reached, replay.Moves, replay.Done, replay.Mismatch is null ? null : replay.Matched + 1);
        if (replay.Done) return 1;
        return stepUntil >= 0 ? Speeds[^1] : paused ? 0 : speed;
    }

    public void BeginFrame(int frame, Letterbox letterbox)
    {
        if (replay is null) return;
        replay.BeforeFrame();
        if (!replay.Done || reported) return;
        reported = true;
        if (replay.Mismatch is null) log.LogNotice(replay.Verdict);
        else log.LogError(replay.Verdict);
    }

    public PointerSample ReadPointer() => hand.ReadPointer();

    public GameKey ReadKeys() => hand.ReadKeys();

    private bool Pressed(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !last.IsKeyDown(key);
}
