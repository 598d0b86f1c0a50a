using PetriLab.Engine;
using PetriLab.Frontend;

namespace PetriLab.Scenes;

/// <summary>
/// The in-game menu, over the room's dark wall that hides the table: the doctor asks, then resume, new game, main menu,
/// the sound and music switches, exit and the language badge. Its English captions keep their scene size, which
/// only the Russian texts change.
/// </summary>
public static class GameModeMenuWidgets
{
    private const float CaptionSize = 120f;

    public static void Build(WidgetFactory ui, SceneObject root, CanvasManager cm, Localization loc)
    {
        var menu = cm.go_GameMode_Menu = ui.Panel("GameModeMenu", root);
        MenuLook.Screen(ui, menu, MenuLook.Room);
        var back = MenuLayout.GameMenuBack;
        ui.Image("GameModeMenuBack", menu, back.X, back.Y, back.Width, back.Height, "panel", RgbaColor.White);
        loc.docSpeach_GAMEMODE_MENU = MenuLook.DoctorAsks(ui, "GameModeMenuQuestion", menu);
        loc.backToGame_GAMEMODE_MENU = MenuLook.TextButton(ui, "ResumeButton", menu, MenuLayout.GameMenuResume, CaptionSize, cm.Panel_GameMode);
        loc.startNewGame_GAMEMODE_MENU = MenuLook.TextButton(ui, "NewGameButton_GameMode", menu, MenuLayout.GameMenuNewGame, CaptionSize, cm.AskNewGameInGame);
        loc.mainMenu_GAMEMODE_MENU = MenuLook.TextButton(ui, "MainMenuButton_GameMode", menu, MenuLayout.GameMenuMainMenu, CaptionSize, cm.BackToMainMenu);
        (loc.soundsOn_GAMEMODE_MENU, loc.soundsOff_GAMEMODE_MENU) = MenuLook.SwitchButton(ui, "SoundButton_Game", menu, MenuLayout.GameMenuSound, CaptionSize, cm.SoundONOFF);
        cm.soundON_GAME = loc.soundsOn_GAMEMODE_MENU.GameObject;
        cm.soundOFF_GAME = loc.soundsOff_GAMEMODE_MENU.GameObject;
        (loc.musicOn_GAMEMODE_MENU, loc.musicOff_GAMEMODE_MENU) = MenuLook.SwitchButton(ui, "MusicButton_Game", menu, MenuLayout.GameMenuMusic, CaptionSize, cm.MusicONOFF);
        cm.musicON_GAME = loc.musicOn_GAMEMODE_MENU.GameObject;
        cm.musicOFF_GAME = loc.musicOff_GAMEMODE_MENU.GameObject;
        loc.exitGame_GAMEMODE_MENU = MenuLook.TextButton(ui, "ExitButton_GameMode", menu, MenuLayout.GameMenuExit, CaptionSize, cm.ButtonGameExit);
        cm.buttonExit_GameMode = loc.exitGame_GAMEMODE_MENU.GameObject.Parent!;
        loc.buttonImage_GAMEMENU = MenuLook.LanguageButton(ui, "LanguageButton_GameMode", menu, MenuLayout.GameMenuLanguage, loc.ChangeLanguage);
    }
}
