using PetriLab.Platform;
using PetriLab.Platform.Headless;
using PetriLab.Scenes;

namespace PetriLab.Autoplay;

/// <summary>
/// Starts a game from the main menu as a player does, by clicking its buttons with the pointer:
/// CONTINUE when a game is saved, else NEW GAME, after switching the tutorial off in the options
/// when it is on (its screens are for people). A click is a press in one frame and a release at
/// the same point in the next. It does nothing once the menus are left.
/// </summary>
public sealed class MenuHand(LabScene lab, HeadlessInput input)
{
    /// <summary>Sets the input for the next frame.</summary>
    public void BeforeFrame()
    {
        if (input.Down)
        {
            input.Down = false;
            return;
        }
        var cm = lab.CanvasManager;
        if (cm.b_startButtonPressed) return;
        CanvasRect? target = null;
        if (cm.go_OptionsMenu.ActiveInHierarchy) target = cm.isTutorialActive ? MenuLayout.OptionsTutorial : MenuLayout.OptionsBack;
        else if (cm.go_GameMenu_Panel.ActiveInHierarchy)
            target = lab.Scene.Services.Settings.GetInt("ActiveGames") >= 1 ? MenuLayout.MainContinue
                : cm.isTutorialActive ? MenuLayout.MainOptions : MenuLayout.MainNewGame;
        if (target is not { } button) return;
        input.ScreenPosition = lab.Scene.Camera.Letterbox.CanvasToScreen(button.Centre);
        input.Down = true;
    }
}
