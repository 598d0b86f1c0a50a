using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Desktop.Input;

/// <summary>
/// The mouse, keyboard and touch screen as the game's pointer and keys, taken from the window's
/// event stream so that nothing done between two frames is lost. The pointer changes at most once a
/// frame: a press and release inside one frame give a touch that begins in that frame and ends in
/// the next, each at its own position, so buttons and drags both see it. Keys, right click and wheel
/// steps count in the frame they are heard in. A touch held while the window loses focus ends there
/// and does not come back until the button is pressed again. The gamepad, when given, is read once a frame.
/// </summary>
public sealed class DesktopInput : IFrameInput
{
    private readonly IInputEventSource source;
    private readonly List<InputEvent> heard = new(64);
    // Pointer events behind a press or release already played this frame wait for the next one.
    private readonly Queue<InputEvent> pointerBacklog = new(64);
    private bool down;
    private Vector2 position;
    private readonly GamePadReader? pad;
    private GameKey keys;
    private int place;
    private PadSample padSample;

    public DesktopInput(IInputEventSource source, GamePadReader? pad = null)
    {
        this.source = source;
        this.pad = pad;
    }

    public void BeginFrame(int frame, Letterbox letterbox)
    {
        heard.Clear();
        source.TakeEvents(heard);
        keys = GameKey.None;
        place = 0;
        int wheel = 0;
        foreach (var e in heard)
        {
            switch (e.Kind)
            {
                case InputEventKind.KeyDown:
                    keys |= e.Key;
                    if (place == 0) place = e.Place;
                    break;
                case InputEventKind.RightClick: keys |= GameKey.Rotate; break;
                case InputEventKind.Wheel: wheel += e.WheelSteps; break;
                default: pointerBacklog.Enqueue(e); break;
            }
        }
        // Steps one way and back within a frame cancel; the turn handlers keep at most one turn anyway.
        if (wheel > 0) keys |= GameKey.Rotate;
        else if (wheel < 0) keys |= GameKey.RotateBack;
        PlayPointer();
        if (pad is not null) padSample = pad.Read();
    }

    public PointerSample ReadPointer() => new(down, position);

    public GameKey ReadKeys() => keys;

    public int ReadPlace() => place;
    public PadSample ReadPad() => padSample;

    /// <summary>Plays the pointer's events in order up to and including the first that presses or releases it.</summary>
    private void PlayPointer()
    {
        while (pointerBacklog.TryDequeue(out var e))
        {
            bool changes = e.Kind switch
            {
                InputEventKind.PointerDown => !down,
                InputEventKind.PointerUp or InputEventKind.FocusLost => down,
                _ => false,
            };
            if (e.Kind != InputEventKind.FocusLost) position = e.Position;
            if (!changes) continue;
            down = e.Kind == InputEventKind.PointerDown;
            return;
        }
    }
}
