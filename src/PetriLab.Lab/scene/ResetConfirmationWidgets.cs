/*
 * Builds the panel that asks before the records are reset, and wires its two buttons to the canvas
 * manager. The question and button captions go to the localization as texts, while the warning is
 * written here in both languages and handed over as two objects to switch between.
 */
using PetriLab.Engine;
using PetriLab.Frontend;

namespace PetriLab.Scenes;

/// <summary>The record-reset confirmation: the doctor asks, a warning in each language, and reset and back.</summary>
public static class ResetConfirmationWidgets
{
    public static void Build(WidgetFactory ui, SceneObject root, CanvasManager cm, Localization loc)
    {
        var panel = cm.go_ConfirmationResetProgressMenu = ui.Panel("ConfirmationResetProgressMenu", root);
        MenuLook.Screen(ui, panel, MenuLook.Room);
        loc.docSpeach_CONFIRMATION_RESET = MenuLook.DoctorAsks(ui, "ResetQuestion", panel);
        // Both warnings share one rectangle, so only one may be active at a time.
        var english = MenuLook.Line(ui, "ResetText_ENG", panel, MenuLayout.Warning, "The best score and cures go back to 0.", 60, MenuLook.Label);
        var russian = MenuLook.Line(ui, "ResetText_RUS", panel, MenuLayout.Warning, "Лучший счет и число вылеченных станут 0.", 60, MenuLook.Label);
        loc.go_confirmationText_CONFIRMATION_RESET_ENG = english.GameObject;
        loc.go_confirmationText_CONFIRMATION_RESET_RUS = russian.GameObject;
        // English is the one showing until something switches them.
        russian.GameObject.SetActive(false);

        loc.resetButton_CONFIRMATION_RESET = MenuLook.TextButton(ui, "ResetConfirm", panel, MenuLayout.ResetReset, 150, cm.ResetPlayerRecord);
        loc.backToMenu_CONFIRMATION_RESET = MenuLook.TextButton(ui, "ResetBack", panel, MenuLayout.ResetBack, 150, cm.ResetRecordConfirmaton);
    }
}
