using PetriLab.Engine;
using PetriLab.Frontend;

namespace PetriLab.Scenes;

/// <summary>The main menu: the title logo between the doctor and a flask, the best two records with their reset, the main buttons (new game, continue, the daily game, statistics, options, exit) and the language badge.</summary>
public static class MainMenuWidgets
{
    public static void Build(WidgetFactory ui, SceneObject root, CanvasManager cm, Localization loc)
    {
        var menu = cm.go_GameMenu_Panel = ui.Panel("GameMenuPanel", root);
        MenuLook.Logo(ui, "Title", menu, MenuLayout.MainTitle);
        ui.Image("TitleDoctor", menu, 30, 130, 195, 260, "doctor_02", RgbaColor.White).RaycastTarget = false;
        ui.Image("TitleFlask", menu, 905, 215, 95, 142, "flask_green", RgbaColor.White).RaycastTarget = false;

        loc.bestRecords_MAINMENU = MenuLook.Line(ui, "BestHeading", menu, MenuLayout.MainBestHeading, "", 48, MenuLook.Label);
        loc.scoreRecord_MAINMENU = Record(ui, "BestScore", menu, MenuLayout.MainScoreRecord, out cm.playerBestScore_MainMenu);
        loc.killRecord_MAINMENU = Record(ui, "BestKills", menu, MenuLayout.MainKillRecord, out cm.playerBestVirusKills_MainMenu);
        loc.startGame_MAINMENU = MenuLook.TextButton(ui, "StartButton", menu, MenuLayout.MainNewGame, 150, cm.ButtonStart);
        cm.Start_Button = loc.startGame_MAINMENU.GameObject.Parent!;
        loc.continueGame_MAINMENU = MenuLook.TextButton(ui, "ContinueButton", menu, MenuLayout.MainContinue, 150, cm.ButtonContinue);
        cm.CuntinueButton_TEXT = loc.continueGame_MAINMENU;
        cm.Continue_Buttton = loc.continueGame_MAINMENU.GameObject.Parent!;
        loc.daily_MAINMENU = MenuLook.TextButton(ui, "DailyButton", menu, MenuLayout.MainDaily, 150, cm.ButtonDaily);
        loc.statistics_MAINMENU = MenuLook.TextButton(ui, "StatisticsButton", menu, MenuLayout.MainStatistics, 150, cm.StatisticsOnOff);
        loc.option_MAINMENU = MenuLook.TextButton(ui, "OptionsButton", menu, MenuLayout.MainOptions, 150, cm.MenuOptions);
        loc.exitGame_MAINMENU = MenuLook.TextButton(ui, "ExitButton", menu, MenuLayout.MainExit, 150, cm.ButtonGameExit);
        // After the main buttons, so that the first Tab lands on NEW GAME, not on the records' reset.
        loc.buttonResetRecord_MAINMENU = MenuLook.TextButton(ui, "ResetRecordButton", menu, MenuLayout.MainReset, 70, cm.ResetRecordConfirmaton);
        cm.ResetRecord_Button = loc.buttonResetRecord_MAINMENU.GameObject.Parent!;

        loc.buttonImage_MAINMENU = MenuLook.LanguageButton(ui, "LanguageButton_MainMenu", menu, MenuLayout.MainLanguage, loc.ChangeLanguage);
    }

    /// <summary>A record: its name on the left of the row, the stored value on the right; gives the name.</summary>
    private static UiText Record(WidgetFactory ui, string name, SceneObject menu, CanvasRect row, out UiText value)
    {
        var text = ui.Text(name + "Label", menu, row.X, row.Y, row.Width / 2f, row.Height, "", 64, TextAlignment.Left);
        text.Color = MenuLook.Label;
        value = ui.Text(name + "MainMenu", menu, row.X + row.Width / 2f, row.Y, row.Width / 2f, row.Height, "0", 72, TextAlignment.Right);
        value.Color = MenuLook.Ink;
        return text;
    }
}
