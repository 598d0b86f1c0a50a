using PetriLab.Platform;

namespace PetriLab.Frontend;

/// <summary>Presses "new game" once everything has started, while the main menu does not yet offer it.</summary>
public sealed class StartAtLaunch : Component
{
    public CanvasManager canvasManager = null!;

    protected internal override void Start() => canvasManager.ButtonStart();
}
