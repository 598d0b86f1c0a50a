using PetriLab.Game;
using PetriLab.Platform;

namespace PetriLab.Frontend;

/// <summary>Keys call the very handlers the buttons call, so a key never gets round a rule.</summary>
public sealed class KeyboardControls : Component
{
    public GameManager gameManagerRef = null!;

    protected internal override void Update()
    {
        var keys = Scene.Keys;
        if (keys.WasPressed(GameKey.Rotate)) gameManagerRef.TurnActiveBlockShape();
        if (keys.WasPressed(GameKey.RotateBack)) gameManagerRef.TurnActiveBlockShapeBack();
        if (keys.WasPressed(GameKey.Space)) gameManagerRef.ResearchActivation();
    }
}
