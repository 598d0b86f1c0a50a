/*
 * Builds the widget tree under one Canvas object and wires it up. Panels and value texts are
 * stored in CanvasManager fields and captions in Localization fields, so those objects can change
 * them later, while button clicks are bound to CanvasManager and GameManager methods. Most screens
 * come from their own builders, which share one factory and root; the play-screen panel is
 * assembled here. Later siblings draw over earlier ones, so the order of the calls matters.
 */
using PetriLab.Engine;
using PetriLab.Frontend;
using PetriLab.Game;
using PetriLab.Potions;

namespace PetriLab.Scenes;

/// <summary>The canvas, in drawing order: the menu backdrop, the main menu and its dialogs (options, credits, statistics, reset), the tutorial, the play-screen panel, the in-game menu, the new-game confirmation, the banner strip, the bonus menu, the game-over panel and the start fade.</summary>
public static class LabWidgets
{
    /// <summary>
    /// Reads gm.history and gm.audioManager during the call, so both must be assigned beforehand; a
    /// later replacement would not reach the widgets.
    /// </summary>
    public static void Build(Scene scene, SpriteLibrary library, CanvasManager cm, GameManager gm, Bonus bonus, Localization localization)
    {
        var ui = new WidgetFactory(scene, library);
        var root = scene.CreateObject("Canvas");
        root.AddComponent<WidgetRect>().Stretch();
        root.AddComponent<Canvas>();

        // The room colour is opaque, so this backdrop must come first; built later, it would hide
        // the panels made before it.
        cm.go_MenuScreen = ui.FullScreen("MenuScreen", root, MenuLook.Room).GameObject;
        MainMenuWidgets.Build(ui, root, cm, localization);
        OptionsWidgets.Build(ui, root, cm, localization);
        CreditsWidgets.Build(ui, root, cm, localization);
        StatisticsWidgets.Build(ui, root, cm, localization, gm.history);
        ResetConfirmationWidgets.Build(ui, root, cm, localization);
        TutorialWidgets.Build(ui, root, cm);

        cm.go_GameMode_Panel = ui.Panel("GameModePanel", root);
        var play = cm.go_GameMode_Panel;
        // The right-aligned label ends at 360 + 330 = 690 and the left-aligned value starts at
        // 710, which keeps a gap of 20 however long either grows.
        localization.score_GAMEMODE = ui.Text("ScoreLabel", play, 360, 40, 330, 70, "", 54, TextAlignment.Right);
        localization.score_GAMEMODE.Color = MenuLook.Label;
        cm.playerScore = ui.Text("ScoreValue", play, 710, 30, 340, 90, "0", 80, TextAlignment.Left);
        cm.playerScore.Color = MenuLook.Ink;
        localization.viruse_GAMEMODE = ui.Text("KillsLabel", play, 360, 130, 330, 70, "", 54, TextAlignment.Right);
        localization.viruse_GAMEMODE.Color = MenuLook.Label;
        cm.playerVirusKills = ui.Text("KillsValue", play, 710, 120, 340, 90, "0", 80, TextAlignment.Left);
        cm.playerVirusKills.Color = MenuLook.Ink;
        var buttons = ui.Panel("PlayerButtons", play);
        // The size given here must match the button's own, or the button sits off its layout
        // point.
        var (rx, ry) = WidgetFactory.Centred(LabLayout.CanvasOf(LabLayout.RotationButton), 170, 170);
        ui.Button("RotationButton_Widget", buttons, rx, ry, 170, 170, null, 0, gm.TurnActiveBlockShape);
        var (sx, sy) = WidgetFactory.Centred(LabLayout.CanvasOf(LabLayout.ResearchButton), 144, 144);
        var research = ui.Button("ResearchButton_Widget", buttons, sx, sy, 144, 144, "icon_research", 0, gm.ResearchActivation);
        cm.buttonResearch = research.GameObject;
        cm.buttonResearch_IMG = research.GameObject.RequireComponent<UiImage>();
        // Placed from the button's corner, so the count moves with it: 150 leaves 6 units beside
        // the 144-wide button.
        cm.playerResearchPoints = ui.Text("ResearchPoints", buttons, sx + 150, sy + 70, 150, 80, "x 0", 60, TextAlignment.Left);
        // Comes after the points text, which it is handed below.
        var refusal = cm.researchRefusal = research.GameObject.AddComponent<ResearchRefusal>();
        refusal.Button = research.GameObject.RequireComponent<WidgetRect>();
        refusal.Points = cm.playerResearchPoints;
        refusal.Audio = gm.audioManager;

        var menuButton = MenuLayout.GameModeMenuButton;
        ui.Button("MenuButton_GameMode", play, menuButton.X, menuButton.Y, menuButton.Width, menuButton.Height, "icon_menu", 0, cm.Panel_GameMode);
        // Shown once a game is in play; until then it would lie over the menus.
        play.SetActive(false);

        GameModeMenuWidgets.Build(ui, root, cm, localization);
        ConfirmationWidgets.Build(ui, root, cm, localization);

        AdWidgets.Build(ui, root, cm, localization);

        BonusMenu.Build(ui, root, library, bonus, localization, MenuLook.Ink);

        GameOverWidgets.Build(ui, root, cm, localization);

        cm.blackCanvasGameStart = ui.FullScreen("BlackCanvasGameStart", root, RgbaColor.Clear);
        // Being full-screen and topmost, it would otherwise take the clicks meant for everything
        // beneath, even while transparent.
        cm.blackCanvasGameStart.RaycastTarget = false;
    }
}
