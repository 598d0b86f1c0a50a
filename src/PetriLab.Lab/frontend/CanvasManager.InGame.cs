namespace PetriLab.Frontend;

/// <summary>
/// The in-game menu's ways out of the game in play: NEW GAME asks first, in the same confirmation
/// as the main menu's, and MAIN MENU puts the game away so that CONTINUE brings it back.
/// </summary>
public sealed partial class CanvasManager
{
    /// <summary>The new-game confirmation stands over the in-game menu: its buttons lead back into that game, not to the main menu.</summary>
    public bool confirmationOverGame;

    /// <summary>The in-game menu's NEW GAME: the game in play would be lost, so the confirmation asks first.</summary>
    public void AskNewGameInGame()
    {
        confirmationOverGame = true;
        menuConfirmationIsActive = true;
        go_ConfirmationMenu.SetActive(true);
        gameManagerRef.audioManager.Play("rotation");
    }

    /// <summary>The confirmation's NEW GAME: over a game in play it ends that game as the in-game menu's new game did.</summary>
    public void ConfirmationNewGame()
    {
        if (!confirmationOverGame)
        {
            ButtonStart();
            return;
        }
        CloseConfirmationOverGame();
        gameManagerRef.RetryFromGameModeMenu();
    }

    /// <summary>The confirmation's CONTINUE: over a game in play it closes the in-game menu too, back to the play.</summary>
    public void ConfirmationContinue()
    {
        if (!confirmationOverGame)
        {
            ButtonContinue();
            return;
        }
        CloseConfirmationOverGame();
        Panel_GameMode();
    }

    /// <summary>The confirmation's BACK: over a game in play, back to the in-game menu.</summary>
    public void ConfirmationBack()
    {
        if (!confirmationOverGame)
        {
            MenuConfirmation();
            return;
        }
        CloseConfirmationOverGame();
        gameManagerRef.audioManager.Play("rotation");
    }

    private void CloseConfirmationOverGame()
    {
        confirmationOverGame = false;
        menuConfirmationIsActive = false;
        go_ConfirmationMenu.SetActive(false);
    }

    /// <summary>MAIN MENU: the game is saved, as the in-game menu saves it, and put away; the main menu's CONTINUE offers it.</summary>
    public void BackToMainMenu()
    {
        menuInGameModeIsActive = false;
        gameManagerRef.PutGameAway();
        go_GameMode_Panel.SetActive(false);
        go_GameMode_Menu.SetActive(false);
        go_GameMenu_Panel.SetActive(true);
        go_MenuScreen.SetActive(true);
        gameManagerRef.audioManager.Play("rotation");
    }
}
