using PetriLab.Engine;
using PetriLab.Engine.Headless;
using PetriLab.Persistence;
using PetriLab.Scenes;

namespace PetriLab.Planner;

/// <summary>
/// Starts a game from the menus as a player does, by clicking their buttons with the pointer:
/// CONTINUE when a game is saved, else NEW GAME, after switching the tutorial off in the options
/// when it is on (its screens are for people). After a game over it waits for the panel to settle,
/// closes an advert card that came up, and presses RETRY (MENU while the tutorial is on, to switch
/// it off first). A click is a press in one frame and a release at the same point in the next.
/// </summary>
public sealed class MenuHand(LabScene lab, HeadlessInput input)
{
    /// <summary>Frames the game-over panel is left to settle, long enough for the advert card to come up first.</summary>
    public const int GameOverPause = 45;

    private int overFrames;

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
        if (lab.AdsManager.InterstitialIsOpen) target = MenuLayout.InterstitialClose;
        else if (cm.go_panelGameOver.ActiveInHierarchy && cm.rt_panelGameOver.AnchoredPosition.Y >= 0)
        {
            if (++overFrames < GameOverPause) return;
            target = cm.isTutorialActive ? MenuLayout.GameOverMenu : MenuLayout.GameOverRetry;
        }
        else if (cm.go_OptionsMenu.ActiveInHierarchy) target = cm.isTutorialActive ? MenuLayout.OptionsTutorial : MenuLayout.OptionsBack;
        else if (cm.go_GameMenu_Panel.ActiveInHierarchy)
            target = lab.Scene.Services.Settings.SavedGameWaits() ? MenuLayout.MainContinue
                : cm.isTutorialActive ? MenuLayout.MainOptions : MenuLayout.MainNewGame;
        if (target is not { } button) return;
        overFrames = 0;
        input.ScreenPosition = lab.Scene.Camera.Letterbox.ColumnToScreen(button.Centre);
        input.Down = true;
    }
}
