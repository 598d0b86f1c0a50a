using PetriLab.Desktop.Input;

namespace PetriLab.Tests.Desktop;

/// <summary>Events a test says the window heard since the last frame.</summary>
internal sealed class FakeEventSource : IInputEventSource
{
    private readonly List<InputEvent> pending = new();

    public void Hear(params InputEvent[] events) => pending.AddRange(events);

    public void TakeEvents(List<InputEvent> into)
    {
        into.AddRange(pending);
        pending.Clear();
    }
}
