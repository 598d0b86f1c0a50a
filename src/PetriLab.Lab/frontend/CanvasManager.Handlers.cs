using PetriLab.Persistence;
namespace PetriLab.Frontend;

/// <summary>The handlers the menu buttons call, each as its button's rules say.</summary>
public sealed partial class CanvasManager
{
    /// <summary>
    /// New game. With a saved game the confirmation asks first; pressed again there, the saved game
    /// is given up. The fade to black follows.
    /// </summary>
    public void ButtonStart()
    {
        bool savedGameWaits = Scene.Services.Settings.SavedGameWaits();
        if (savedGameWaits && !go_ConfirmationMenu.ActiveSelf)
        {
            menuConfirmationIsActive = true;
            gameManagerRef.audioManager.Play("rotation");
            go_ConfirmationMenu.SetActive(true);
            go_GameMenu_Panel.SetActive(false);
            go_MenuScreen.SetActive(false);
            go_GameMode_Panel.SetActive(false);
            return;
        }
        if (creditsMenuIsActive) return;
        if (go_ConfirmationMenu.ActiveSelf)
        {
            ResetForNewGame();
            menuConfirmationIsActive = false;
            b_startButtonPressed = true;
            return;
        }
        if (!savedGameWaits)
        {
            ResetForNewGame();
            menuConfirmationIsActive = false;
            b_startButtonPressed = true;
            go_GameMode_Panel.SetActive(false);
            gameManagerRef.audioManager.Play("virus_points");
        }
    }

    /// <summary>What a new game gives up: the saved game, the score and the bonus menu's base.</summary>
    private void ResetForNewGame()
    {
        Scene.Services.Settings.ForgetSavedGame();
        gameManagerRef.bonusRef.playerScoreCompare = 0;
        playerProgressRef.playerScore = 0;
        gameManagerRef.EndRewardFlights();
        menuInGameModeIsActive = false;
    }

    /// <summary>Continues the saved game behind the fade; a continue never shows the tutorial.</summary>
    public void ButtonContinue()
    {
        if (!Scene.Services.Settings.SavedGameWaits()) return;
        dailyAsked = false;
        b_startButtonPressed = true;
        isTutorialActive = false;
    }

    public void ButtonGameExit()
    {
        Scene.Services.Log.Log("Here we close aplication");
        Scene.Services.Application.Quit();
    }

    public void CreditsOnOff()
    {
        creditsMenuIsActive = !creditsMenuIsActive;
        go_OptionsMenu.SetActive(!creditsMenuIsActive);
        gameManagerRef.audioManager.Play("rotation");
    }

    public void BackToMenuFromGameOver()
    {
        go_panelGameOver.SetActive(false);
        go_GameMenu_Panel.SetActive(true);
        go_MenuScreen.SetActive(true);
        gameManagerRef.audioManager.Play("rotation");
    }

    /// <summary>
    /// The in-game menu opens and closes; either way the game is brought to rest and saved, once the
    /// frame of the press is over. Not while the bonus menu is open, nor once the game is over and
    /// its final board is on show.
    /// </summary>
    public void Panel_GameMode()
    {
        if (gameManagerRef.bonusRef.bonusMenuIsActive) return;
        if (gameManagerRef.gameIsStarts && gameManagerRef.gameIsOver) return;
        menuInGameModeIsActive = !menuInGameModeIsActive;
        gameManagerRef.audioManager.Play("rotation");
        Scene.CallAfterFrame(gameManagerRef.SaveGameInPlay);
    }

    public void MenuConfirmation()
    {
        if (menuConfirmationIsActive)
        {
            menuConfirmationIsActive = false;
            dailyAsked = false;
            gameManagerRef.audioManager.Play("rotation");
            go_ConfirmationMenu.SetActive(false);
            go_GameMenu_Panel.SetActive(true);
            go_MenuScreen.SetActive(true);
            return;
        }
        go_GameMenu_Panel.SetActive(false);
        go_MenuScreen.SetActive(false);
        go_ConfirmationMenu.SetActive(true);
        menuConfirmationIsActive = true;
    }

    public void MenuOptions()
    {
        if (menuOptionsIsActive)
        {
            menuOptionsIsActive = false;
            gameManagerRef.audioManager.Play("rotation");
            go_OptionsMenu.SetActive(false);
            go_GameMenu_Panel.SetActive(true);
            return;
        }
        menuOptionsIsActive = true;
        go_GameMenu_Panel.SetActive(false);
        go_OptionsMenu.SetActive(true);
        gameManagerRef.audioManager.Play("rotation");
    }

    /// <summary>Sound effects on and off ("SFX" = "true" means off); the sound of research says they are back.</summary>
    public void SoundONOFF()
    {
        if (creditsMenuIsActive) return;
        var gm = gameManagerRef;
        if (gm.muteSFX)
        {
            gm.muteSFX = false;
            Scene.Services.Settings.SetSwitch(StoredSettings.Sfx, false);
            gm.audioManager.Play("research");
        }
        else
        {
            gm.muteSFX = true;
            Scene.Services.Settings.SetSwitch(StoredSettings.Sfx, true);
        }
    }

    /// <summary>Music on and off ("MUSIC" = "true" means off): the theme is paused before the flag is set and resumed after it is cleared.</summary>
    public void MusicONOFF()
    {
        if (creditsMenuIsActive) return;
        var gm = gameManagerRef;
        if (gm.muteMUSIC)
        {
            gm.muteMUSIC = false;
            Scene.Services.Settings.SetSwitch(StoredSettings.Music, false);
            gm.audioManager.Unpause("theme_01");
        }
        else
        {
            gm.audioManager.Pause("theme_01");
            gm.muteMUSIC = true;
            Scene.Services.Settings.SetSwitch(StoredSettings.Music, true);
        }
    }

    public void ResetRecordConfirmaton()
    {
        if (menuConfirmationResetProgressIsActive)
        {
            menuConfirmationResetProgressIsActive = false;
            go_GameMenu_Panel.SetActive(true);
            go_MenuScreen.SetActive(true);
        }
        else
        {
            menuConfirmationResetProgressIsActive = true;
            menuOptionsIsActive = false;
            go_GameMenu_Panel.SetActive(false);
            go_MenuScreen.SetActive(false);
            go_OptionsMenu.SetActive(false);
        }
        gameManagerRef.audioManager.Play("rotation");
    }

    public void ResetPlayerRecord()
    {
        menuConfirmationResetProgressIsActive = false;
        go_ConfirmationResetProgressMenu.SetActive(false);
        go_GameMenu_Panel.SetActive(true);
        go_MenuScreen.SetActive(true);
        var settings = Scene.Services.Settings;
        settings.SetInt(StoredSettings.HighScore, 0);
        settings.SetInt(StoredSettings.VirusKills, 0);
    }
}
