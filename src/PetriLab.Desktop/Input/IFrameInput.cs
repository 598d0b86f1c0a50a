using PetriLab.Engine;

namespace PetriLab.Desktop.Input;

/// <summary>An input source that takes its readings once per frame, before the frame runs.</summary>
public interface IFrameInput : IInputSource
{
    /// <summary>Takes this frame's readings; <paramref name="frame"/> counts from 1 and <paramref name="letterbox"/> places canvas points in the window.</summary>
    void BeginFrame(int frame, Letterbox letterbox);
}
