using PetriLab.Game;
using PetriLab.Platform;

namespace PetriLab.Frontend;

/// <summary>
/// Once everything has started, continues the saved game when there is one and presses "new game"
/// otherwise, while the main menu does not yet offer either. The tutorial is skipped, since it
/// cannot be left without its screens.
/// </summary>
public sealed class StartAtLaunch : Component
{
    public CanvasManager canvasManager = null!;
    public GameManager gameManager = null!;

    protected internal override void Start()
    {
        canvasManager.isTutorialActive = false;
        if (Scene.Services.Settings.GetInt("ActiveGames") > 0) gameManager.LoadPlayerData();
        else canvasManager.ButtonStart();
    }
}
