/*
 * Builds the game's canvas as a tree of widgets under one root object and fills the
 * CanvasManager's fields with the pieces that change during play. Build goes through the screens
 * in drawing order, so moving a block changes what covers what. TutorialWidgets, AdWidgets and
 * BonusMenu add their own parts at their place in that order. Presses are wired straight to
 * methods of the GameManager and CanvasManager that are passed in, so these two must be the
 * instances that run the scene.
 */
using System.Numerics;
using PetriLab.Frontend;
using PetriLab.Game;
using PetriLab.Platform;
using PetriLab.Potions;

namespace PetriLab.Scenes;

/// <summary>The canvas: the menu backdrop and title, the play-screen panel, the banner strip, the bonus menu, the game-over panel and the start fade, in drawing order.</summary>
public static class LabWidgets
{
    /// <summary>
    /// Also handed to BonusMenu, so a change here reaches beyond the widgets made in this class.
    /// </summary>
    private static readonly RgbaColor Ink = new(0.92f, 0.97f, 1f, 1f);
    private static readonly RgbaColor Label = new(0.55f, 0.85f, 0.95f, 1f);

    /// <summary>
    /// Several fields of cm serve as parents for later widgets, so each panel has to be assigned
    /// before the lines that build on it.
    /// </summary>
    public static void Build(Scene scene, SpriteLibrary library, CanvasManager cm, GameManager gm, Bonus bonus)
    {
        var ui = new WidgetFactory(scene, library);
        var root = scene.CreateObject("Canvas");
        root.AddComponent<WidgetRect>().Stretch();
        root.AddComponent<Canvas>();

        // The backdrop and the menu panel are siblings under the root, not parent and child, so
        // showing or hiding one leaves the other as it was.
        cm.go_MenuScreen = ui.FullScreen("MenuScreen", root, new RgbaColor(0.05f, 0.08f, 0.14f, 0.92f)).GameObject;
        cm.go_GameMenu_Panel = ui.Panel("GameMenuPanel", root);
        ui.Text("Title", cm.go_GameMenu_Panel, 0, 700, 1080, 220, "Petri Lab", 170).Color = Ink;
        cm.ResetRecord_Button = ui.Panel("ResetRecordButton", cm.go_GameMenu_Panel);
        cm.CuntinueButton_TEXT = ui.Text("ContinueText", cm.go_GameMenu_Panel, 240, 1000, 600, 120, "CONTINUE", 110);
        cm.playerBestScore_MainMenu = ui.Text("BestScoreMainMenu", cm.go_GameMenu_Panel, 240, 1300, 600, 90, "0", 60);
        cm.playerBestVirusKills_MainMenu = ui.Text("BestKillsMainMenu", cm.go_GameMenu_Panel, 240, 1400, 600, 90, "0", 60);
        cm.go_ConfirmationMenu = ui.Panel("ConfirmationMenu", root);
        cm.go_OptionsMenu = ui.Panel("OptionsMenu", root);
        // Each setting gets an "on" and an "off" panel, both made here; nothing in this method
        // picks which of the two is shown.
        cm.soundON_MENU = ui.Panel("SoundOnMenu", cm.go_OptionsMenu);
        cm.soundOFF_MENU = ui.Panel("SoundOffMenu", cm.go_OptionsMenu);
        cm.musicON_MENU = ui.Panel("MusicOnMenu", cm.go_OptionsMenu);
        cm.musicOFF_MENU = ui.Panel("MusicOffMenu", cm.go_OptionsMenu);
        cm.go_tutorial_ON = ui.Panel("TutorialOn", cm.go_OptionsMenu);
        cm.go_tutorial_OFF = ui.Panel("TutorialOff", cm.go_OptionsMenu);
        cm.go_panelCredits = ui.Panel("CreditsPanel", root);
        cm.go_ConfirmationResetProgressMenu = ui.Panel("ConfirmationResetProgressMenu", root);
        TutorialWidgets.Build(ui, root, cm);

        cm.go_GameMode_Panel = ui.Panel("GameModePanel", root);
        var play = cm.go_GameMode_Panel;
        // The caption is right-aligned and ends at 360 + 330 = 690, while its number is
        // left-aligned from 710, so the gap of 20 stays put however many digits the score gains.
        ui.Text("ScoreLabel", play, 360, 40, 330, 70, "SCORE", 54, TextAlignment.Right).Color = Label;
        cm.playerScore = ui.Text("ScoreValue", play, 710, 30, 340, 90, "0", 80, TextAlignment.Left);
        cm.playerScore.Color = Ink;
        ui.Text("KillsLabel", play, 360, 130, 330, 70, "CURED", 54, TextAlignment.Right).Color = Label;
        cm.playerVirusKills = ui.Text("KillsValue", play, 710, 120, 340, 90, "0", 80, TextAlignment.Left);
        cm.playerVirusKills.Color = Ink;
        var buttons = ui.Panel("PlayerButtons", play);
        // Centred gets the same width and height as the Button call below it; change them
        // together, or the button no longer sits centred on its layout point.
        var (rx, ry) = WidgetFactory.Centred(LabLayout.CanvasOf(LabLayout.RotationButton), 170, 170);
        // Takes presses with no picture name and an empty caption.
        ui.Button("RotationButton_Widget", buttons, rx, ry, 170, 170, null, "", 0, gm.TurnActiveBlockShape);
        var (sx, sy) = WidgetFactory.Centred(LabLayout.CanvasOf(LabLayout.ResearchButton), 144, 144);
        var research = ui.Button("ResearchButton_Widget", buttons, sx, sy, 144, 144, "icon_research", "", 0, gm.ResearchActivation);
        // The button's object and its image are kept apart in cm, so code can reach the image
        // without looking the component up again.
        cm.buttonResearch = research.GameObject;
        cm.buttonResearch_IMG = research.GameObject.RequireComponent<UiImage>();
        // Placed from the button's own corner: 150 across clears its width of 144 by 6, and the
        // text follows if the layout point moves.
        cm.playerResearchPoints = ui.Text("ResearchPoints", buttons, sx + 150, sy + 70, 150, 80, "x 0", 60, TextAlignment.Left);

        cm.go_GameMode_Menu = ui.Panel("GameModeMenu", root);
        // A second set of switches, separate from those in the options menu, so a change of
        // setting has two sets of panels to keep in step.
        cm.soundON_GAME = ui.Panel("SoundOnGame", cm.go_GameMode_Menu);
        cm.soundOFF_GAME = ui.Panel("SoundOffGame", cm.go_GameMode_Menu);
        cm.musicON_GAME = ui.Panel("MusicOnGame", cm.go_GameMode_Menu);
        cm.musicOFF_GAME = ui.Panel("MusicOffGame", cm.go_GameMode_Menu);

        AdWidgets.Build(ui, root, cm);

        BonusMenu.Build(ui, root, library, bonus, Ink);

        cm.go_panelGameOver = ui.Panel("GameOverPanel", root);
        cm.rt_panelGameOver = cm.go_panelGameOver.RequireComponent<WidgetRect>();
        // Starts the panel 2000 units away from its anchored place; its children are laid out
        // inside it and move along with it.
        cm.rt_panelGameOver.AnchoredPosition = new Vector2(0, -2000);
        var over = cm.go_panelGameOver;
        // Made before the texts and the button, as it has to be drawn beneath them. It spans 90 to
        // 990 across, and the rows run from 140 to 940, which leaves 50 on both sides.
        ui.Image("GameOverBack", over, 90, 480, 900, 900, "panel", RgbaColor.White);
        ui.Text("FinalScoreLabel", over, 140, 560, 400, 90, "SCORE", 64, TextAlignment.Left).Color = Label;
        cm.playerScore_GameOver = ui.Text("FinalScoreValue", over, 540, 560, 400, 90, "0", 80, TextAlignment.Right);
        ui.Text("FinalKillsLabel", over, 140, 670, 400, 90, "CURED", 64, TextAlignment.Left).Color = Label;
        cm.playerVirusKills_GameOver = ui.Text("FinalKillsValue", over, 540, 670, 400, 90, "0", 80, TextAlignment.Right);
        ui.Text("BestScoreLabel", over, 140, 820, 400, 80, "SCORE", 48, TextAlignment.Left).Color = Label;
        cm.playerBestScore_GameOver = ui.Text("BestScoreValue", over, 540, 820, 400, 80, "0", 60, TextAlignment.Right);
        ui.Text("BestKillsLabel", over, 140, 910, 400, 80, "CURED", 48, TextAlignment.Left).Color = Label;
        cm.playerBestVirusKills_GameOver = ui.Text("BestKillsValue", over, 540, 910, 400, 80, "0", 60, TextAlignment.Right);
        ui.Button("RetryButton", over, 240, 1120, 600, 180, "button", "RETRY", 110, cm.ButtonStart);

        // Comes last so that it covers everything else, and starts fully transparent.
        cm.blackCanvasGameStart = ui.FullScreen("BlackCanvasGameStart", root, RgbaColor.Clear);
        // Being on top of the whole canvas, it would otherwise catch the presses meant for the
        // buttons below.
        cm.blackCanvasGameStart.RaycastTarget = false;
    }
}
