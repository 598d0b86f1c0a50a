using PetriLab.Engine;
using PetriLab.Frontend;

namespace PetriLab.Scenes;

/// <summary>
/// The house adverts on the canvas: the banner strip at the bottom and the full-screen card of the
/// interstitial, both hidden until the advertising service says they are up.
/// </summary>
public static class AdWidgets
{
    private static readonly RgbaColor Ink = new(0.92f, 0.97f, 1f, 1f);
    private static readonly RgbaColor Label = new(0.55f, 0.85f, 0.95f, 1f);

    public static void Build(WidgetFactory ui, SceneObject root, CanvasManager cm)
    {
        var banner = ui.Image("Banner", root, 0, 1760, 1080, 160, "banner", RgbaColor.White).GameObject;
        banner.SetActive(false);

        // The backdrop takes every click on the card, so nothing under it reacts while it is up.
        var card = ui.Panel("InterstitialCard", root);
        ui.FullScreen("InterstitialBackdrop", card, new RgbaColor(0.03f, 0.06f, 0.11f, 1f));
        ui.Image("InterstitialBack", card, 90, 260, 900, 1400, "panel", RgbaColor.White);
        ui.Text("InterstitialTitle", card, 90, 340, 900, 200, "Petri Lab", 150).Color = Ink;
        ui.Image("InterstitialDoctor", card, 396, 560, 288, 384, "doctor_02", RgbaColor.White);
        ui.Image("InterstitialBench", card, 120, 980, 840, 124, "banner", RgbaColor.White);
        ui.Text("InterstitialThanks", card, 90, 1160, 900, 120, "Thanks for playing!", 80).Color = Label;
        var view = root.AddComponent<AdsView>();
        view.Banner = banner;
        view.Card = card;
        view.CanvasManager = cm;
        ui.Button("InterstitialClose", card, MenuLayout.InterstitialClose.X, MenuLayout.InterstitialClose.Y, MenuLayout.InterstitialClose.Width, MenuLayout.InterstitialClose.Height, "button", "CLOSE", 100, view.CloseCard);
        card.SetActive(false);
    }
}
