using PetriLab.Engine;
using PetriLab.Frontend;

namespace PetriLab.Scenes;

/// <summary>
/// The new-game confirmation: the doctor asks, a warning in each language, and new game, continue
/// and back. It asks for the main menu and for the in-game menu alike, so it lies over both.
/// </summary>
public static class ConfirmationWidgets
{
    public static void Build(WidgetFactory ui, SceneObject root, CanvasManager cm, Localization loc)
    {
        var panel = cm.go_ConfirmationMenu = ui.Panel("ConfirmationMenu", root);
        MenuLook.Screen(ui, panel, MenuLook.Room);
        loc.docSpeach_CONFIRMATION = MenuLook.DoctorAsks(ui, "ConfirmationQuestion", panel);
        var english = MenuLook.Line(ui, "ConfirmationText_ENG", panel, MenuLayout.Warning, "The game in progress will be lost.", 60, MenuLook.Label);
        var russian = MenuLook.Line(ui, "ConfirmationText_RUS", panel, MenuLayout.Warning, "Начатая игра пропадёт.", 60, MenuLook.Label);
        loc.confirmationText_CONFIRMATION = english;
        loc.go_confirmationText_CONFIRMATION_ENG = english.GameObject;
        loc.go_confirmationText_CONFIRMATION_RUS = russian.GameObject;
        russian.GameObject.SetActive(false);

        loc.startGame_CONFIRMATION = MenuLook.TextButton(ui, "ConfirmationStart", panel, MenuLayout.ConfirmationNewGame, 150, cm.ConfirmationNewGame);
        loc.continueGame_CONFIRMATION = MenuLook.TextButton(ui, "ConfirmationContinue", panel, MenuLayout.ConfirmationContinue, 150, cm.ConfirmationContinue);
        loc.back_CONFIRMATION = MenuLook.TextButton(ui, "ConfirmationBack", panel, MenuLayout.ConfirmationBack, 150, cm.ConfirmationBack);
    }
}
