using PetriLab.Engine;

namespace PetriLab.Persistence;

/// <summary>
/// Every key the game keeps in the stored settings, spelt as earlier versions wrote them, and how
/// its values read: the records and the window as integers, the switches as the strings "true" and
/// "false", and "ActiveGames" as whether a saved game waits to be continued.
/// </summary>
public static class StoredSettings
{
    public const string ActiveGames = "ActiveGames";
    public const string HighScore = "HighScore";
    public const string VirusKills = "VirusKills";
    public const string Sfx = "SFX";
    public const string Music = "MUSIC";
    public const string Tutorial = "TUTORIAL";
    public const string LanguageEng = "LANGUAGE_ENG";
    public const string FingerLift = "FINGER_LIFT";
    public const string Symbols = "SYMBOLS";
    public const string WindowWidth = "WINDOW_WIDTH";
    public const string WindowHeight = "WINDOW_HEIGHT";
    public const string WindowX = "WINDOW_X";
    public const string WindowY = "WINDOW_Y";
    public const string Fullscreen = "FULLSCREEN";
    /// <summary>The shapes' turns, kept beside the save files (<see cref="Persistence.ShapeTurns"/>).</summary>
    public const string ShapeTurns = "SHAPE_TURNS";
    /// <summary>The text and interface size in per cent: 100, 125 or 150.</summary>
    public const string TextSize = "TEXT_SIZE";

    // The sound levels, 0 to 100 in tens, and the keys the player chose (KeyBindings' text).
    public const string SoundVolume = "SOUND_VOLUME";
    public const string MusicVolume = "MUSIC_VOLUME";
    public const string Keys = "KEYS";
    /// <summary>The saved game's daily date, empty for an ordinary game (<see cref="SavedGameBinding"/>).</summary>
    public const string DailyGame = "DAILY_GAME";
    /// <summary>The saved game's play time so far, in fixed steps (<see cref="SavedGameBinding"/>).</summary>
    public const string PlayTime = "PLAY_TIME";
    /// <summary>Growths, bounces, slides, shakes and flights drawn as cuts and fades: "true" or "false", off unless stored on.</summary>
    public const string ReducedMotion = "REDUCED_MOTION";

    /// <summary>The file name, in the records folder, of the record of the game saved to be continued.</summary>
    public const string GameRecord = "GAME_RECORD";

    /// <summary>A switch as stored: true or false, or null for any other string (nothing stored too), which leaves the state as it was.</summary>
    public static bool? GetSwitch(this SettingsStore settings, string key) => settings.GetString(key) switch
    {
        "true" => true,
        "false" => false,
        _ => null,
    };

    public static void SetSwitch(this SettingsStore settings, string key, bool on) => settings.SetString(key, on ? "true" : "false");

    /// <summary>A saved game waits to be continued.</summary>
    public static bool SavedGameWaits(this SettingsStore settings) => settings.GetInt(ActiveGames) >= 1;

    /// <summary>
    /// A save point's end: the game becomes one to continue only when all three save files were
    /// written, so that a continue never finds files of another game or none.
    /// </summary>
    public static void SaveFilesWritten(this SettingsStore settings, bool allThree)
    {
        if (allThree) settings.SetInt(ActiveGames, 1);
    }

    /// <summary>No game is left to continue; the save files stay on disk but no longer count.</summary>
    public static void ForgetSavedGame(this SettingsStore settings) => settings.SetInt(ActiveGames, 0);
}
