using System.Numerics;

namespace PetriLab.Engine.Headless;

/// <summary>Input set by a test or a bot before each frame; keys last for one frame.</summary>
public sealed class HeadlessInput : IInputSource
{
    private GameKey keys;
    private int place;

    public bool Down { get; set; }
    public Vector2 ScreenPosition { get; set; }
    /// <summary>The pad as the next frames read it, held until set again.</summary>
    public PadSample Pad { get; set; }

    public void PressKey(GameKey key) => keys |= key;

    /// <summary>A key pressed by its place, as a keyboard reports it; <paramref name="key"/> is what the host's keys make of it.</summary>
    public void PressPlace(int at, GameKey key = GameKey.None)
    {
        keys |= key;
        if (place == 0) place = at;
    }

    public PointerSample ReadPointer() => new(Down, ScreenPosition);

    public PadSample ReadPad() => Pad;

    public GameKey ReadKeys()
    {
        var pressed = keys;
        keys = GameKey.None;
        return pressed;
    }

    public int ReadPlace()
    {
        int first = place;
        place = 0;
        return first;
    }
}
