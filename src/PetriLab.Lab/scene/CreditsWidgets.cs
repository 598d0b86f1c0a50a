using PetriLab.Engine;
using PetriLab.Frontend;

namespace PetriLab.Scenes;

/// <summary>The credits: their heading, the game's logo, who made it, and the way back to the options.</summary>
public static class CreditsWidgets
{
    public static void Build(WidgetFactory ui, SceneObject root, CanvasManager cm, Localization loc)
    {
        var panel = cm.go_panelCredits = ui.Panel("CreditsPanel", root);
        MenuLook.Screen(ui, panel, MenuLook.Room);
        loc.heading_CREDITS = MenuLook.Heading(ui, "CreditsHeading", panel);
        MenuLook.Logo(ui, "CreditsTitle", panel, MenuLayout.CreditsLogo);
        loc.madeBy_CREDITS = MenuLook.Line(ui, "CreditsMadeBy", panel, new CanvasRect(90, 680, 900, 110), "", 72, MenuLook.Label);
        loc.thanks_CREDITS = MenuLook.Line(ui, "CreditsThanks", panel, new CanvasRect(90, 820, 900, 110), "", 72, MenuLook.Label);
        // The version reads the same in every language, so it is written once here.
        MenuLook.Line(ui, "CreditsVersion", panel, new CanvasRect(90, 960, 900, 80), "Petri Lab " + GameVersion.Text, 48, MenuLook.Label);
        loc.back_CREDITS = MenuLook.TextButton(ui, "CreditsBack", panel, MenuLayout.CreditsBack, 150, cm.CreditsOnOff);
        panel.SetActive(false);
    }
}
