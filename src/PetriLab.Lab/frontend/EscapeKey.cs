using PetriLab.Game;

namespace PetriLab.Frontend;

/// <summary>
/// Where Esc goes, read from the front end's flags; it only calls the handlers the buttons call,
/// so no rule is got round. In play it puts back what the keys carry, else opens the in-game menu,
/// which it closes again; the new-game confirmation over it goes back to it. In the menus it goes back one screen: credits, the statistics, the reset confirmation,
/// the controls, the options, the new-game confirmation, the game-over panel. The main menu, the bonus menu (a
/// reward must be chosen) and the tutorial ignore it. A full-screen advert card is the first thing
/// Esc closes, as its close button does.
/// </summary>
public sealed class EscapeKey(GameManager gameManager, KeyboardCursor cursor, ControlsScreen controls)
{
    public void Press()
    {
        if (AdsManager.instance is { InterstitialIsOpen: true } ads)
        {
            ads.CloseInterstitial();
            return;
        }
        var cm = gameManager.cm;
        if (gameManager.bonusRef.bonusMenuIsActive || cm.go_tutorial.ActiveSelf) return;
        if (cm.confirmationOverGame) cm.ConfirmationBack();
        else if (cm.menuInGameModeIsActive) cm.Panel_GameMode();
        else if (cm.creditsMenuIsActive) cm.CreditsOnOff();
        else if (cm.statisticsIsActive) cm.StatisticsOnOff();
        else if (cm.menuConfirmationResetProgressIsActive) cm.ResetRecordConfirmaton();
        else if (controls.IsOpen) controls.Close();
        else if (cm.menuOptionsIsActive) cm.MenuOptions();
        else if (cm.menuConfirmationIsActive) cm.MenuConfirmation();
        else if (cm.go_panelGameOver.ActiveSelf) cm.BackToMenuFromGameOver();
        else if (cursor.IsCarrying) cursor.PutBack();
        else if (gameManager.Gate.KeysMayCarry) cm.Panel_GameMode();
    }
}
