using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Desktop.Input;

/// <summary>
/// Plays a script's commands at their frames; the pointer holds its last state in between. Pad
/// commands play on the virtual pad, which is then read back through MonoGame's GamePad in the
/// same frame, as a real pad is read.
/// </summary>
public sealed class ScriptedInput(IReadOnlyList<ScriptCommand> commands, VirtualPad? pad = null) : IFrameInput
{
    private readonly GamePadReader padReader = new();
    private int next;
    private bool down;
    private Vector2 canvasPoint;
    private PointerSample pointer;
    private GameKey keys;
    private PadButton tapped;
    private PadSample padSample;

    public void BeginFrame(int frame, Letterbox letterbox)
    {
        keys = GameKey.None;
        LetTapsGo();
        for (; next < commands.Count && commands[next].Frame <= frame; next++)
        {
            var command = commands[next];
            if (command.CanvasPoint is { } point) canvasPoint = point;
            switch (command.Action)
            {
                case ScriptAction.Press: down = true; break;
                case ScriptAction.Release: down = false; break;
                case ScriptAction.Key: keys |= command.Key; break;
                case ScriptAction.Move: break;
                default: PlayPad(command); break;
            }
        }
        // Placed through this frame's letterbox, so a script means the same spot at any window size.
        pointer = new PointerSample(down, letterbox.CanvasToScreen(canvasPoint));
        if (pad is null) return;
        pad.Update();
        padSample = padReader.Read();
    }

    public PointerSample ReadPointer() => pointer;

    public GameKey ReadKeys() => keys;

    public PadSample ReadPad() => padSample;

    private void LetTapsGo()
    {
        if (pad is null || tapped == PadButton.None) return;
        for (var button = PadButton.A; button <= PadButton.Right; button = (PadButton)((int)button << 1))
            if ((tapped & button) != 0) pad.Set(button, false);
        tapped = PadButton.None;
    }

    private void PlayPad(ScriptCommand command)
    {
        if (pad is null) throw new InvalidOperationException("a pad command plays only on the virtual pad made for its script");
        switch (command.Action)
        {
            case ScriptAction.PadTap:
                pad.Set(command.Pad, true);
                tapped |= command.Pad;
                break;
            case ScriptAction.PadDown: pad.Set(command.Pad, true); break;
            case ScriptAction.PadUp: pad.Set(command.Pad, false); break;
            case ScriptAction.PadStick: pad.Stick(command.Stick); break;
            case ScriptAction.PadUnplug: pad.Unplug(); break;
            case ScriptAction.PadPlug: pad.Plug(); break;
        }
    }
}
