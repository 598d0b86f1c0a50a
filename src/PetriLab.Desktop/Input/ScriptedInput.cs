using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Desktop.Input;

/// <summary>Plays a script's commands at their frames; the pointer holds its last state in between.</summary>
public sealed class ScriptedInput(IReadOnlyList<ScriptCommand> commands) : IFrameInput
{
    private int next;
    private bool down;
    private Vector2 canvasPoint;
    private PointerSample pointer;
    private GameKey keys;

    public void BeginFrame(int frame, Letterbox letterbox)
    {
        keys = GameKey.None;
        for (; next < commands.Count && commands[next].Frame <= frame; next++)
        {
            var command = commands[next];
            if (command.CanvasPoint is { } point) canvasPoint = point;
            switch (command.Action)
            {
                case ScriptAction.Press: down = true; break;
                case ScriptAction.Release: down = false; break;
                case ScriptAction.Key: keys |= command.Key; break;
            }
        }
        // Placed through this frame's letterbox, so a script means the same spot at any window size.
        pointer = new PointerSample(down, letterbox.CanvasToScreen(canvasPoint));
    }

    public PointerSample ReadPointer() => pointer;

    public GameKey ReadKeys() => keys;
}
