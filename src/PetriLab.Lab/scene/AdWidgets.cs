using PetriLab.Engine;
using PetriLab.Frontend;

namespace PetriLab.Scenes;

/// <summary>
/// The house adverts on the canvas: the banner strip at the bottom and the full-screen card of the
/// interstitial, both hidden until the advertising service says they are up. The card's words are
/// the language code's, as every caption's.
/// </summary>
public static class AdWidgets
{
    private static readonly RgbaColor Ink = new(0.92f, 0.97f, 1f, 1f);
    private static readonly RgbaColor Label = new(0.55f, 0.85f, 0.95f, 1f);

    public static void Build(WidgetFactory ui, SceneObject root, CanvasManager cm, Localization loc)
    {
        var banner = ui.Image("Banner", root, 0, 1760, 1080, 160, "banner", RgbaColor.White).GameObject;
        banner.SetActive(false);

        // The backdrop takes every click on the card, so nothing under it reacts while it is up.
        var card = ui.Panel("InterstitialCard", root);
        ui.FullScreen("InterstitialBackdrop", card, new RgbaColor(0.03f, 0.06f, 0.11f, 1f));
        ui.Image("InterstitialBack", card, 90, 260, 900, 1400, "panel", RgbaColor.White);
        var title = MenuLayout.InterstitialTitle;
        ui.Text("InterstitialTitle", card, title.X, title.Y, title.Width, title.Height, "Petri Lab", 150).Color = Ink;
        ui.Image("InterstitialDoctor", card, 396, 560, 288, 384, "doctor_02", RgbaColor.White);
        ui.Image("InterstitialBench", card, 120, 980, 840, 124, "banner", RgbaColor.White);
        var thanks = MenuLayout.InterstitialThanks;
        loc.thanks_INTERSTITIAL = ui.Text("InterstitialThanks", card, thanks.X, thanks.Y, thanks.Width, thanks.Height, "", 80);
        loc.thanks_INTERSTITIAL.Color = Label;
        var view = root.AddComponent<AdsView>();
        view.Banner = banner;
        view.Card = card;
        view.CanvasManager = cm;
        var close = MenuLayout.InterstitialClose;
        var closeButton = ui.Button("InterstitialClose", card, close.X, close.Y, close.Width, close.Height, "button", 0, view.CloseCard);
        loc.close_INTERSTITIAL = ui.Text("InterstitialClose_Text", closeButton.GameObject, 0, 0, close.Width, close.Height, "", 100);
        loc.close_INTERSTITIAL.Color = new RgbaColor(0.1f, 0.15f, 0.3f, 1);
        card.SetActive(false);
    }
}
