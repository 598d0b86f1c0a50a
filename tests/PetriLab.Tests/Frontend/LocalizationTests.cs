/*
 * Checks that the interface follows the chosen language in text, font size, pictures and prepared
 * objects. The language is a stored setting read at launch; ChangeLanguage flips it, and the
 * widgets take the new texts in the next frame, so the tests run a frame between a switch and a
 * check. Texts holds the expected wording and sizes, and Widget finds the matching field on
 * Localization by name. Launch starts the program with a given stored language, while other tests
 * switch through the buttons a player would use.
 */
using System.Text;
using PetriLab.Engine;
using PetriLab.Frontend;
using PetriLab.Scenes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Frontend;

[Collection(SceneCollection.Name)]
public sealed class LocalizationTests
{
    /// <summary>Each text widget, its English and Russian text, and the size each language sets (null: it leaves the size alone).</summary>
    public static TheoryData<string, string, float?, string, float?> Texts() => new()
    {
        { "startGame_MAINMENU", "NEW GAME", 150, "НОВАЯ ИГРА", 145 },
        { "continueGame_MAINMENU", "CONTINUE", 150, "ПРОДОЛЖИТЬ", 145 },
        { "option_MAINMENU", "OPTIONS", 150, "НАСТРОЙКИ", 145 },
        { "exitGame_MAINMENU", "EXIT", 150, "ВЫХОД", 145 },
        { "buttonResetRecord_MAINMENU", "RESET", null, "СБРОС", null },
        { "scoreRecord_MAINMENU", "SCORE", null, "СЧЕТ", null },
        { "killRecord_MAINMENU", "CURED", null, "ВИРУСЫ", null },
        { "soundsOn_OPTIONS", "SOUNDS ON", 150, "ЗВУКИ ВКЛ", 145 },
        { "soundsOff_OPTIONS", "SOUNDS OFF", 150, "ЗВУКИ ВЫКЛ", 145 },
        { "musicOn_OPTIONS", "MUSIC ON", 150, "МУЗЫКА ВКЛ", 145 },
        { "musicOff_OPTIONS", "MUSIC OFF", 150, "МУЗЫКА ВЫКЛ", 145 },
        { "credidt_OPTIONS", "CREDITS", 150, "АВТОРЫ", 145 },
        { "back_OPTIONS", "BACK", 150, "НАЗАД", 145 },
        { "docSpeach_CONFIRMATION", "Start a new game?", null, "Начать новую игру?", null },
        { "startGame_CONFIRMATION", "NEW GAME", 150, "НОВАЯ ИГРА", 145 },
        { "continueGame_CONFIRMATION", "CONTINUE", 150, "ПРОДОЛЖИТЬ", 145 },
        { "back_CONFIRMATION", "BACK", 150, "НАЗАД", 145 },
        { "score_GAMEMODE", "SCORE", null, "СЧЕТ", null },
        { "viruse_GAMEMODE", "CURED", null, "ВИРУСЫ", null },
        { "docSpeach_GAMEMODE_MENU", "Already leaving?", null, "Уже уходишь?", null },
        { "backToGame_GAMEMODE_MENU", "RESUME", null, "В ИГРУ", 145 },
        { "startNewGame_GAMEMODE_MENU", "NEW GAME", null, "НОВАЯ ИГРА", 145 },
        { "soundsOn_GAMEMODE_MENU", "SOUNDS ON", null, "ЗВУКИ ВКЛ", 145 },
        { "soundsOff_GAMEMODE_MENU", "SOUNDS OFF", null, "ЗВУКИ ВЫКЛ", 145 },
        { "musicOn_GAMEMODE_MENU", "MUSIC ON", null, "МУЗЫКА ВКЛ", 145 },
        { "musicOff_GAMEMODE_MENU", "MUSIC OFF", null, "МУЗЫКА ВЫКЛ", 145 },
        { "exitGame_GAMEMODE_MENU", "EXIT", null, "ВЫХОД", 145 },
        { "scorePlayer_GAMEOVER", "SCORE", null, "СЧЕТ", null },
        { "virusPlayer_GAMEOVER", "CURED", null, "ВИРУСЫ", null },
        { "scoreRecord_GAMEOVER", "SCORE", null, "СЧЕТ", null },
        { "virusRecord_GAMEOVER", "CURED", null, "ВИРУСЫ", null },
        { "retryGame_GAMEOVER", "RETRY", 150, "НОВАЯ ИГРА", 145 },
        { "backToMenu_GAMEOVER", "MENU", 150, "В МЕНЮ", 145 },
        { "exit_GAMEOVER", "EXIT", 150, "ВЫХОД", 145 },
        { "docSpeach_CONFIRMATION_RESET", "Reset the record?", null, "Удалить рекорд?", null },
        { "resetButton_CONFIRMATION_RESET", "RESET", 150, "УДАЛИТЬ", 145 },
        { "backToMenu_CONFIRMATION_RESET", "BACK", 150, "НАЗАД", 145 },
        { "potionCanBeUsed", "Use potion", 60, "Можно использовать", 55 },
        { "potionCanNotBeUsed", "Can't be used", 60, "Нельзя использовать", 55 },
        { "cureVirus", "Cure virus", 60, "Удалить вирус", 55 },
        { "mainMenu_GAMEMODE_MENU", "MAIN MENU", null, "ГЛАВНОЕ МЕНЮ", null },
        { "gameOver_GAMEOVER", "GAME OVER", null, "ИГРА ОКОНЧЕНА", null },
        { "bestRecords_GAMEOVER", "BEST", null, "РЕКОРДЫ", null },
        { "bestRecords_MAINMENU", "BEST", null, "РЕКОРДЫ", null },
        { "thanks_INTERSTITIAL", "Thanks for playing!", null, "Спасибо за игру!", null },
        { "close_INTERSTITIAL", "CLOSE", null, "ЗАКРЫТЬ", null },
    };

    /// <summary>
    /// Looks the widget up by its public field name, so the names in Texts must match the fields of
    /// Localization exactly. A name with no such field ends the test with a null reference rather
    /// than a failed assertion.
    /// </summary>
    private static UiText Widget(LabHarness lab, string field) =>
        (UiText)typeof(Localization).GetField(field)!.GetValue(lab.Lab.Localization)!;

    /// <summary>
    /// The setting is written before the program is built, because the language is read at
    /// start-up. Null stores nothing, as on a first launch.
    /// </summary>
    private static LabHarness Launch(string? language)
    {
        var lab = new LabHarness(presetSettings: language is null ? null : s => s.SetString("LANGUAGE_ENG", language));
        lab.Frame();
        return lab;
    }

    /// <summary>
    /// Goes English, Russian, English again, because a size that a language leaves alone depends on
    /// what was shown before it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void Every_widget_takes_its_text_and_size_in_each_language_and_keeps_the_size_a_language_leaves(string field, string english, float? englishSize, string russian, float? russianSize)
    {
        var lab = new LabHarness();
        var widget = Widget(lab, field);
        // The size must be read before the first frame, since that frame may already replace it
        // with the English one.
        float sceneSize = widget.FontSize;
        var localization = lab.Lab.Localization;
        lab.Frame();
        Assert.Equal((english, englishSize ?? sceneSize), (widget.Text, widget.FontSize));

        localization.ChangeLanguage();
        lab.Frame();
        Assert.Equal((russian, russianSize ?? sceneSize), (widget.Text, widget.FontSize));

        localization.ChangeLanguage();
        lab.Frame();
        // A null size means that the last size set stays. "retryGame_GAMEOVER" goes 150, 145, 150,
        // but "backToGame_GAMEODE_MENU" starts at its scene size, gets 145 from Russian and keeps
        // 145 when English returns.
        Assert.Equal((english, englishSize ?? russianSize ?? sceneSize), (widget.Text, widget.FontSize));
    }

    [Fact]
    public void The_russian_texts_are_the_exact_cyrillic_letters()
    {
        // "СЧЕТ" is written with Е (U+0415), not Ё; the table above is checked against these bytes.
        Assert.Equal("D0A1D0A7D095D0A2", Convert.ToHexString(Encoding.UTF8.GetBytes("СЧЕТ")));
        // Starting with "false" shows Russian from the first frame, so the widgets themselves are
        // compared and not only the literals in this file. Each Cyrillic letter takes two bytes; a
        // Ё would give D081 where D095 is expected.
        var lab = Launch("false");
        Assert.Equal("D0A1D0A7D095D0A2", Convert.ToHexString(Encoding.UTF8.GetBytes(lab.Lab.Localization.score_GAMEMODE.Text)));
        Assert.Equal("D09DD09ED092D090D0AF20D098D093D0A0D090", Convert.ToHexString(Encoding.UTF8.GetBytes(lab.Lab.Localization.retryGame_GAMEOVER.Text)));
    }

    /// <summary>
    /// Of these values only "false" gives Russian; a missing or unknown one such as "yes" counts as
    /// English. After one frame the setting holds a plain "true" or "false", so "yes" has been
    /// overwritten with "true".
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("yes", true)]
    public void The_stored_language_is_read_before_the_first_frame_and_stored_every_frame(string? stored, bool english)
    {
        var lab = Launch(stored);

        Assert.Equal(english, lab.Lab.Localization.isEnglish);
        Assert.Equal(english ? "true" : "false", lab.Settings.GetString("LANGUAGE_ENG"));
        Assert.Equal(english ? "NEW GAME" : "НОВАЯ ИГРА", lab.Lab.Localization.startGame_MAINMENU.Text);
    }

    /// <summary>
    /// The two flips cancel out before a frame has run, so the texts stay English.
    /// </summary>
    [Fact]
    public void Two_toggles_in_one_frame_change_nothing_and_one_switches_everything_at_the_next_frame()
    {
        var lab = Launch(null);
        var localization = lab.Lab.Localization;
        localization.ChangeLanguage();
        localization.ChangeLanguage();
        lab.Frame();
        Assert.Equal("NEW GAME", localization.startGame_MAINMENU.Text);

        // Click runs frames of its own, so the stored value and the texts can be checked straight
        // after it. One widget of the main menu and one of the game screen stand for the whole
        // switch.
        lab.Click(MenuLayout.MainLanguage);

        Assert.Equal("false", lab.Settings.GetString("LANGUAGE_ENG"));
        Assert.Equal("НОВАЯ ИГРА", localization.startGame_MAINMENU.Text);
        Assert.Equal("СЧЕТ", localization.score_GAMEMODE.Text);
    }

    /// <summary>
    /// Texts that are built as separate objects come in pairs, one for each language. Both halves
    /// of each pair are compared, so showing both or neither fails as well.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_language_shows_its_own_prepared_texts_and_button_pictures(bool english)
    {
        var lab = Launch(english ? "true" : "false");
        var l = lab.Lab.Localization;

        Assert.Equal(english ? "eng_button" : "rus_button", l.buttonImage_MAINMENU.Sprite!.Name);
        Assert.Equal(english ? "eng_button" : "rus_button", l.buttonImage_GAMEMENU.Sprite!.Name);
        Assert.Equal((english, !english), (l.go_confirmationText_CONFIRMATION_ENG.ActiveSelf, l.go_confirmationText_CONFIRMATION_RUS.ActiveSelf));
        Assert.Equal((english, !english), (l.go_confirmationText_CONFIRMATION_RESET_ENG.ActiveSelf, l.go_confirmationText_CONFIRMATION_RESET_RUS.ActiveSelf));
        Assert.Equal((english, !english), (l.go_bonusText_GAMEMODE_ENG.ActiveSelf, l.go_bonusText_GAMEMODE_RUS.ActiveSelf));
    }

    /// <summary>
    /// No language is stored here, so the game starts in English and a single click must end in
    /// Russian. The text checked belongs to the menu that is open at that moment.
    /// </summary>
    [Fact]
    public void The_in_game_menu_language_button_switches_the_language_too()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.Click(MenuLayout.GameModeMenuButton);

        lab.Click(MenuLayout.GameMenuLanguage);
        lab.Frame();

        Assert.False(lab.Lab.Localization.isEnglish);
        Assert.Equal("Уже уходишь?", lab.Lab.Localization.docSpeach_GAMEMODE_MENU.Text);
    }
}
