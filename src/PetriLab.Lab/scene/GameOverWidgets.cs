using System.Numerics;
using PetriLab.Engine;
using PetriLab.Frontend;
using PetriLab.Statistics;

namespace PetriLab.Scenes;

/// <summary>
/// The game-over panel under its heading: the final score and cures, the best records under them,
/// retry, menu and exit, and after a daily game its date, whether it counted, and COPY RESULT. It
/// waits above the canvas and slides down into place once the game is over. A crown stands beside
/// each record the game has just set.
/// </summary>
public static class GameOverWidgets
{
    public const float StartY = -2000f;

    public static void Build(WidgetFactory ui, SceneObject root, CanvasManager cm, Localization loc)
    {
        var over = cm.go_panelGameOver = ui.Panel("GameOverPanel", root);
        cm.rt_panelGameOver = over.RequireComponent<WidgetRect>();
        cm.rt_panelGameOver.AnchoredPosition = new Vector2(0, StartY);
        MenuLook.Screen(ui, over, MenuLook.Room);
        loc.gameOver_GAMEOVER = MenuLook.Line(ui, "GameOverHeading", over, MenuLayout.GameOverHeading, "", 110, MenuLook.Ink);
        ui.Image("GameOverBack", over, 90, 380, 900, 1320, "panel", RgbaColor.White);
        loc.scorePlayer_GAMEOVER = Row(ui, over, "FinalScore", 460, 64, 80, out cm.playerScore_GameOver);
        loc.virusPlayer_GAMEOVER = Row(ui, over, "FinalKills", 570, 64, 80, out cm.playerVirusKills_GameOver);
        loc.bestRecords_GAMEOVER = MenuLook.Line(ui, "BestHeading", over, MenuLayout.GameOverBestHeading, "", 48, MenuLook.Label);
        loc.scoreRecord_GAMEOVER = Row(ui, over, "BestScore", 760, 48, 60, out cm.playerBestScore_GameOver);
        loc.virusRecord_GAMEOVER = Row(ui, over, "BestKills", 850, 48, 60, out cm.playerBestVirusKills_GameOver);
        var marks = root.AddComponent<RecordMarks>();
        marks.CanvasManager = cm;
        marks.ScoreCrown = Crown(ui, over, "BestScoreCrown", 760);
        marks.KillsCrown = Crown(ui, over, "BestKillsCrown", 850);
        loc.retryGame_GAMEOVER = MenuLook.TextButton(ui, "RetryButton", over, MenuLayout.GameOverRetry, 150, cm.ButtonStart);
        loc.backToMenu_GAMEOVER = MenuLook.TextButton(ui, "MenuButton_GameOver", over, MenuLayout.GameOverMenu, 150, cm.BackToMenuFromGameOver);
        loc.exit_GAMEOVER = MenuLook.TextButton(ui, "ExitButton_GameOver", over, MenuLayout.GameOverExit, 150, cm.ButtonGameExit);
        DailyOver(ui, over, root, cm, loc);
    }

    /// <summary>After a daily game: its date and whether it counted, and COPY RESULT; hidden after any other game.</summary>
    private static void DailyOver(WidgetFactory ui, SceneObject over, SceneObject root, CanvasManager cm, Localization loc)
    {
        var line = MenuLook.Line(ui, "DailyOverLine", over, MenuLayout.GameOverDaily, "", 52, MenuLook.Label);
        loc.copyResult_GAMEOVER = MenuLook.TextButton(ui, "CopyResultButton", over, MenuLayout.GameOverCopy, 150, cm.CopyDailyResult);
        var daily = root.AddComponent<DailyOverLine>();
        daily.CanvasManager = cm;
        daily.IsEnglish = () => loc.isEnglish;
        daily.Line = line;
        daily.CopyButton = loc.copyResult_GAMEOVER.GameObject.Parent!;
    }

    /// <summary>The crown between a record's name and its number, hidden until the record is the game's own.</summary>
    private static SceneObject Crown(WidgetFactory ui, SceneObject over, string name, float top)
    {
        var crown = ui.Image(name, over, 440, top + 15, 80, 60, "crown", RgbaColor.White);
        crown.RaycastTarget = false;
        crown.GameObject.SetActive(false);
        return crown.GameObject;
    }

    /// <summary>A name on the left and its number on the right; gives the name.</summary>
    private static UiText Row(WidgetFactory ui, SceneObject over, string name, float top, float labelSize, float valueSize, out UiText value)
    {
        var label = ui.Text(name + "Label", over, 140, top, 400, 90, "", labelSize, TextAlignment.Left);
        label.Color = MenuLook.Label;
        value = ui.Text(name + "Value", over, 540, top, 400, 90, "0", valueSize, TextAlignment.Right);
        return label;
    }
}
