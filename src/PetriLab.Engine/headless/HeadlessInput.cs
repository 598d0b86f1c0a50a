using System.Numerics;

namespace PetriLab.Engine.Headless;

/// <summary>Input set by a test or a bot before each frame; keys last for one frame.</summary>
public sealed class HeadlessInput : IInputSource
{
    private GameKey keys;

    public bool Down { get; set; }
    public Vector2 ScreenPosition { get; set; }
    /// <summary>The pad as the next frames read it, held until set again.</summary>
    public PadSample Pad { get; set; }

    public void PressKey(GameKey key) => keys |= key;

    public PointerSample ReadPointer() => new(Down, ScreenPosition);

    public PadSample ReadPad() => Pad;

    public GameKey ReadKeys()
    {
        var pressed = keys;
        keys = GameKey.None;
        return pressed;
    }
}
