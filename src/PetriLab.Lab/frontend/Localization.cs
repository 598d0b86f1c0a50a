/*
 * Keeps the captions of the menus, the play screen and the statistics in step with one flag,
 * isEnglish. Start reads the flag from the settings; after that each Update stores it and runs
 * SetEnglish or SetRussian, so a switch only has to flip the flag. Both setters write through the
 * two Write helpers, then share ShowLanguage for the objects that exist once per language and
 * WriteDailyAndStatistics for captions chosen line by line. The references must be assigned before
 * the first Update, because they are used without null checks.
 */
using PetriLab.Engine;
using PetriLab.Game;
using PetriLab.Persistence;

namespace PetriLab.Frontend;

/// <summary>
/// The game's texts in English and Russian, the only source of the words of the widgets it holds,
/// which are built without any. Each frame it writes the texts of the current language into them,
/// with the font size where the language sets one, picks the picture of the two language buttons,
/// shows the prepared texts of that language and hides the others, and stores the language. Sizes
/// a language leaves alone keep whatever was set last.
/// </summary>
public sealed class Localization : Component
{
    /// <summary>
    /// The language pictures come in pairs, one pair for the main menu and one for the in-game
    /// menu. Each setter copies its half of both pairs into the two images, so the images
    /// themselves need no starting sprite.
    /// </summary>
    public Sprite rus_button_MAINMENU = null!;
    public Sprite eng_button_MAINMENU = null!;
    public UiImage buttonImage_MAINMENU = null!;
    public Sprite rus_button_GAMEMENU = null!;
    public Sprite eng_button_GAMEMENU = null!;
    public UiImage buttonImage_GAMEMENU = null!;
    /// <summary>
    /// A caption added here needs a line for each language, either in both setters or as a choice
    /// in WriteDailyAndStatistics. With a line in only one setter, the widget would keep that
    /// language's words after a switch to the other.
    /// </summary>
    public UiText startGame_MAINMENU = null!;
    public UiText continueGame_MAINMENU = null!;
    public UiText option_MAINMENU = null!;
    public UiText exitGame_MAINMENU = null!;
    public UiText buttonResetRecord_MAINMENU = null!;
    public UiText scoreRecord_MAINMENU = null!;
    public UiText killRecord_MAINMENU = null!;
    /// <summary>
    /// Both captions of a sound or music switch are written every frame, whichever is on show;
    /// nothing in this class decides which of the two is visible.
    /// </summary>
    public UiText soundsOn_OPTIONS = null!;
    public UiText soundsOff_OPTIONS = null!;
    public UiText musicOn_OPTIONS = null!;
    public UiText musicOff_OPTIONS = null!;
    public UiText credidt_OPTIONS = null!;
    public UiText back_OPTIONS = null!;
    public UiText docSpeach_CONFIRMATION = null!;
    public UiText confirmationText_CONFIRMATION = null!;
    public UiText startGame_CONFIRMATION = null!;
    public UiText continueGame_CONFIRMATION = null!;
    public UiText back_CONFIRMATION = null!;
    /// <summary>
    /// Prepared texts are toggled as whole objects, and their wording is not written here. A change
    /// to their words has to be made in the objects themselves, once for each language.
    /// </summary>
    public SceneObject go_confirmationText_CONFIRMATION_RUS = null!;
    public SceneObject go_confirmationText_CONFIRMATION_ENG = null!;
    public UiText score_GAMEMODE = null!;
    public UiText viruse_GAMEMODE = null!;
    public UiText docSpeach_GAMEMODE_MENU = null!;
    public UiText backToGame_GAMEMODE_MENU = null!;
    public UiText startNewGame_GAMEMODE_MENU = null!;
    public UiText soundsOn_GAMEMODE_MENU = null!;
    public UiText soundsOff_GAMEMODE_MENU = null!;
    public UiText musicOn_GAMEMODE_MENU = null!;
    public UiText musicOff_GAMEMODE_MENU = null!;
    public UiText exitGame_GAMEMODE_MENU = null!;
    public UiText scorePlayer_GAMEOVER = null!;
    public UiText virusPlayer_GAMEOVER = null!;
    public UiText scoreRecord_GAMEOVER = null!;
    public UiText virusRecord_GAMEOVER = null!;
    public UiText retryGame_GAMEOVER = null!;
    public UiText backToMenu_GAMEOVER = null!;
    public UiText exit_GAMEOVER = null!;
    public UiText docSpeach_CONFIRMATION_RESET = null!;
    public UiText resetButton_CONFIRMATION_RESET = null!;
    public UiText backToMenu_CONFIRMATION_RESET = null!;
    public SceneObject go_confirmationText_CONFIRMATION_RESET_RUS = null!;
    public SceneObject go_confirmationText_CONFIRMATION_RESET_ENG = null!;
    public SceneObject go_bonusText_GAMEMODE_RUS = null!;
    public SceneObject go_bonusText_GAMEMODE_ENG = null!;
    /// <summary>
    /// The three potion hints are not part of the language pairs: ShowLanguage leaves their
    /// visibility alone, and this class only ever turns them off, in HidePotionHints.
    /// </summary>
    public SceneObject go_potionCanBeUsed = null!;
    public SceneObject go_potionCanNotBeUsed = null!;
    public SceneObject go_cureVirus = null!;
    /// <summary>
    /// Written every frame whether or not a hint is up, so the words already match the language
    /// when one is shown.
    /// </summary>
    public UiText potionCanBeUsed = null!;
    public UiText potionCanNotBeUsed = null!;
    public UiText cureVirus = null!;
    /// <summary>
    /// The whole choice of language; other components, such as MotionOptionTexts, read it directly.
    /// The initial true is what remains when the settings give no usable answer.
    /// </summary>
    public bool isEnglish = true;

    // The desktop scene's own controls, which need words too: the tutorial switch and the credits.
    public UiText tutorial_OPTIONS = null!;
    public UiText tutorialOn_OPTIONS = null!;
    public UiText tutorialOff_OPTIONS = null!;
    public UiText madeBy_CREDITS = null!;
    public UiText thanks_CREDITS = null!;
    public UiText back_CREDITS = null!;
    public UiText heading_OPTIONS = null!;
    public UiText heading_CREDITS = null!;

    // Added with the desktop's front end: the in-game menu's way to the main menu, the headings of
    // the game over and of the best records, and the advert card.
    public UiText mainMenu_GAMEMODE_MENU = null!;
    public UiText gameOver_GAMEOVER = null!;
    public UiText bestRecords_GAMEOVER = null!;
    public UiText bestRecords_MAINMENU = null!;
    public UiText thanks_INTERSTITIAL = null!;
    public UiText close_INTERSTITIAL = null!;

    // The options' way to the controls, where keys are chosen.
    public UiText controls_OPTIONS = null!;

    // The daily game and the statistics.
    public UiText daily_MAINMENU = null!;
    public UiText statistics_MAINMENU = null!;
    public UiText heading_STATISTICS = null!;
    public UiText games_STATISTICS = null!;
    public UiText cures_STATISTICS = null!;
    public UiText meanCures_STATISTICS = null!;
    public UiText best_STATISTICS = null!;
    public UiText mean_STATISTICS = null!;
    public UiText median_STATISTICS = null!;
    public UiText playTime_STATISTICS = null!;
    public UiText bestDaily_STATISTICS = null!;
    public UiText chart_STATISTICS = null!;
    public UiText noGames_STATISTICS = null!;
    public UiText back_STATISTICS = null!;
    /// <summary>
    /// The one caption here that depends on more than the language: it also changes once the result
    /// has been copied.
    /// </summary>
    public UiText copyResult_GAMEOVER = null!;

    /// <summary>The stored language; anything but "true" or "false" (nothing stored too) leaves English.</summary>
    protected override void Start()
    {
        // GetSwitch gives null when there is no usable value, and the ?? then keeps the flag as it
        // stands. A stored "false" is not null, so it does select Russian.
        isEnglish = Scene.Services.Settings.GetSwitch(StoredSettings.LanguageEng) ?? isEnglish;
    }

    /// <summary>
    /// Runs every frame with no check for a change, so a caption altered elsewhere is put right at
    /// the next update. The texts are literals, so writing them again creates no new strings.
    /// </summary>
    protected override void Update()
    {
        // Start has to come before this line, or the default would overwrite the player's stored
        // choice. Writing here also means ChangeLanguage need not touch the settings, and an
        // unusable stored value is replaced by the language in use.
        Scene.Services.Settings.SetSwitch(StoredSettings.LanguageEng, isEnglish);
        if (isEnglish) SetEnglish();
        else SetRussian();
    }

    /// <summary>Switches the language; the texts follow at the next frame.</summary>
    public void ChangeLanguage() => isEnglish = !isEnglish;

    /// <summary>Hides the three potion hints.</summary>
    public void HidePotionHints()
    {
        // Stays in force after the next Update, since the setters write the hints' captions but
        // never activate these objects.
        go_cureVirus.SetActive(false);
        go_potionCanBeUsed.SetActive(false);
        go_potionCanNotBeUsed.SetActive(false);
    }

    /// <summary>
    /// For captions whose size belongs to the language: "OPTIONS" goes in at 150 and "НАСТРОЙКИ" at
    /// 145 in the same widget. Give the size in both setters, so that each switch sets it again.
    /// </summary>
    private static void Write(UiText widget, string text, float size)
    {
        widget.Text = text;
        widget.FontSize = size;
    }

    /// <summary>
    /// Leaves FontSize untouched. A caption written this way in both languages, such as
    /// score_GAMEMODE, keeps the size it was built with as far as this class is concerned. Where
    /// only the other language gives a size, as for backToGame_GAMEMODE_MENU, the 145 set in
    /// Russian carries over into English.
    /// </summary>
    private static void Write(UiText widget, string text) => widget.Text = text;

    /// <summary>
    /// Must cover the same widgets as SetRussian. The order of the writes does not matter, as none
    /// reads what another has set.
    /// </summary>
    private void SetEnglish()
    {
        buttonImage_MAINMENU.Sprite = eng_button_MAINMENU;
        buttonImage_GAMEMENU.Sprite = eng_button_GAMEMENU;
        Write(startGame_MAINMENU, "NEW GAME", 150);
        Write(continueGame_MAINMENU, "CONTINUE", 150);
        Write(option_MAINMENU, "OPTIONS", 150);
        Write(exitGame_MAINMENU, "EXIT", 150);
        Write(buttonResetRecord_MAINMENU, "RESET");
        Write(scoreRecord_MAINMENU, "SCORE");
        Write(killRecord_MAINMENU, "CURED");
        Write(soundsOn_OPTIONS, "SOUNDS ON", 150);
        Write(soundsOff_OPTIONS, "SOUNDS OFF", 150);
        Write(musicOn_OPTIONS, "MUSIC ON", 150);
        Write(musicOff_OPTIONS, "MUSIC OFF", 150);
        Write(credidt_OPTIONS, "CREDITS", 150);
        Write(back_OPTIONS, "BACK", 150);
        Write(docSpeach_CONFIRMATION, "Start a new game?");
        Write(startGame_CONFIRMATION, "NEW GAME", 150);
        Write(continueGame_CONFIRMATION, "CONTINUE", 150);
        Write(back_CONFIRMATION, "BACK", 150);
        Write(score_GAMEMODE, "SCORE");
        Write(viruse_GAMEMODE, "CURED");
        Write(docSpeach_GAMEMODE_MENU, "Already leaving?");
        Write(backToGame_GAMEMODE_MENU, "RESUME");
        Write(startNewGame_GAMEMODE_MENU, "NEW GAME");
        Write(soundsOn_GAMEMODE_MENU, "SOUNDS ON");
        Write(soundsOff_GAMEMODE_MENU, "SOUNDS OFF");
        Write(musicOn_GAMEMODE_MENU, "MUSIC ON");
        Write(musicOff_GAMEMODE_MENU, "MUSIC OFF");
        Write(exitGame_GAMEMODE_MENU, "EXIT");
        Write(scorePlayer_GAMEOVER, "SCORE");
        Write(virusPlayer_GAMEOVER, "CURED");
        Write(scoreRecord_GAMEOVER, "SCORE");
        Write(virusRecord_GAMEOVER, "CURED");
        Write(retryGame_GAMEOVER, "RETRY", 150);
        Write(backToMenu_GAMEOVER, "MENU", 150);
        Write(exit_GAMEOVER, "EXIT", 150);
        Write(docSpeach_CONFIRMATION_RESET, "Reset the record?");
        Write(resetButton_CONFIRMATION_RESET, "RESET", 150);
        Write(backToMenu_CONFIRMATION_RESET, "BACK", 150);
        Write(potionCanBeUsed, "Use potion", 60);
        Write(potionCanNotBeUsed, "Can't be used", 60);
        Write(cureVirus, "Cure virus", 60);
        // Besides showing the English objects this hides the Russian ones, so no separate step is
        // needed to clear the previous language.
        ShowLanguage(english: true);
        Write(tutorial_OPTIONS, "TUTORIAL");
        Write(tutorialOn_OPTIONS, "ON");
        Write(tutorialOff_OPTIONS, "OFF");
        Write(madeBy_CREDITS, "Made by the Petri Lab team");
        Write(thanks_CREDITS, "Thank you for playing!");
        Write(back_CREDITS, "BACK");
        Write(heading_OPTIONS, "OPTIONS");
        Write(heading_CREDITS, "CREDITS");
        Write(mainMenu_GAMEMODE_MENU, "MAIN MENU");
        Write(gameOver_GAMEOVER, "GAME OVER");
        Write(bestRecords_GAMEOVER, "BEST");
        Write(bestRecords_MAINMENU, "BEST");
        Write(thanks_INTERSTITIAL, "Thanks for playing!");
        Write(close_INTERSTITIAL, "CLOSE");
        // Sized 95 here and 85 in Russian, the same two sizes MotionOptionTexts gives the
        // reduced-motion captions, not the 150 and 145 of most sized captions.
        Write(controls_OPTIONS, "CONTROLS", 95);
        WriteDailyAndStatistics(english: true);
    }

    private void SetRussian()
    {
        buttonImage_MAINMENU.Sprite = rus_button_MAINMENU;
        buttonImage_GAMEMENU.Sprite = rus_button_GAMEMENU;
        Write(startGame_MAINMENU, "НОВАЯ ИГРА", 145);
        Write(continueGame_MAINMENU, "ПРОДОЛЖИТЬ", 145);
        Write(option_MAINMENU, "НАСТРОЙКИ", 145);
        Write(exitGame_MAINMENU, "ВЫХОД", 145);
        Write(buttonResetRecord_MAINMENU, "СБРОС");
        Write(scoreRecord_MAINMENU, "СЧЕТ");
        // The two languages are not word for word: this label says "viruses" where the English
        // says "CURED", and the game over screen's "RETRY" becomes "new game". Compare captions by
        // widget, not by dictionary.
        Write(killRecord_MAINMENU, "ВИРУСЫ");
        Write(soundsOn_OPTIONS, "ЗВУКИ ВКЛ", 145);
        Write(soundsOff_OPTIONS, "ЗВУКИ ВЫКЛ", 145);
        Write(musicOn_OPTIONS, "МУЗЫКА ВКЛ", 145);
        Write(musicOff_OPTIONS, "МУЗЫКА ВЫКЛ", 145);
        Write(credidt_OPTIONS, "АВТОРЫ", 145);
        Write(back_OPTIONS, "НАЗАД", 145);
        Write(docSpeach_CONFIRMATION, "Начать новую игру?");
        Write(startGame_CONFIRMATION, "НОВАЯ ИГРА", 145);
        Write(continueGame_CONFIRMATION, "ПРОДОЛЖИТЬ", 145);
        Write(back_CONFIRMATION, "НАЗАД", 145);
        Write(score_GAMEMODE, "СЧЕТ");
        Write(viruse_GAMEMODE, "ВИРУСЫ");
        Write(docSpeach_GAMEMODE_MENU, "Уже уходишь?");
        Write(backToGame_GAMEMODE_MENU, "В ИГРУ", 145);
        Write(startNewGame_GAMEMODE_MENU, "НОВАЯ ИГРА", 145);
        Write(soundsOn_GAMEMODE_MENU, "ЗВУКИ ВКЛ", 145);
        Write(soundsOff_GAMEMODE_MENU, "ЗВУКИ ВЫКЛ", 145);
        Write(musicOn_GAMEMODE_MENU, "МУЗЫКА ВКЛ", 145);
        Write(musicOff_GAMEMODE_MENU, "МУЗЫКА ВЫКЛ", 145);
        Write(exitGame_GAMEMODE_MENU, "ВЫХОД", 145);
        Write(scorePlayer_GAMEOVER, "СЧЕТ");
        Write(virusPlayer_GAMEOVER, "ВИРУСЫ");
        Write(scoreRecord_GAMEOVER, "СЧЕТ");
        Write(virusRecord_GAMEOVER, "ВИРУСЫ");
        Write(retryGame_GAMEOVER, "НОВАЯ ИГРА", 145);
        Write(backToMenu_GAMEOVER, "В МЕНЮ", 145);
        Write(exit_GAMEOVER, "ВЫХОД", 145);
        Write(docSpeach_CONFIRMATION_RESET, "Удалить рекорд?");
        Write(resetButton_CONFIRMATION_RESET, "УДАЛИТЬ", 145);
        Write(backToMenu_CONFIRMATION_RESET, "НАЗАД", 145);
        Write(potionCanBeUsed, "Можно использовать", 55);
        Write(potionCanNotBeUsed, "Нельзя использовать", 55);
        Write(cureVirus, "Удалить вирус", 55);
        ShowLanguage(english: false);
        Write(tutorial_OPTIONS, "ОБУЧЕНИЕ");
        Write(tutorialOn_OPTIONS, "ВКЛ");
        Write(tutorialOff_OPTIONS, "ВЫКЛ");
        Write(madeBy_CREDITS, "Сделано командой Petri Lab");
        Write(thanks_CREDITS, "Спасибо за игру!");
        Write(back_CREDITS, "НАЗАД");
        Write(heading_OPTIONS, "НАСТРОЙКИ");
        Write(heading_CREDITS, "АВТОРЫ");
        Write(mainMenu_GAMEMODE_MENU, "ГЛАВНОЕ МЕНЮ");
        Write(gameOver_GAMEOVER, "ИГРА ОКОНЧЕНА");
        Write(bestRecords_GAMEOVER, "РЕКОРДЫ");
        Write(bestRecords_MAINMENU, "РЕКОРДЫ");
        Write(thanks_INTERSTITIAL, "Спасибо за игру!");
        Write(close_INTERSTITIAL, "ЗАКРЫТЬ");
        Write(controls_OPTIONS, "УПРАВЛЕНИЕ", 85);
        WriteDailyAndStatistics(english: false);
    }

    /// <summary>
    /// Holds both languages side by side, so a new caption here takes one line instead of one in
    /// each setter. Both setters call it with their own language, so it runs once a frame.
    /// </summary>
    private void WriteDailyAndStatistics(bool english)
    {
        // Looks for the GameManager on this component's own object, so the two must sit together.
        // The flag is read afresh each frame, which lets the copy button's caption follow it
        // without being notified.
        bool copied = GameObject.RequireComponent<GameManager>().cm.resultCopied;
        // Shared by the four button captions below, matching the setters' usual 150 and 145; the
        // heading and the statistics labels are written without a size.
        float buttonSize = english ? 150 : 145;
        Write(daily_MAINMENU, english ? "DAILY" : "ИГРА ДНЯ", buttonSize);
        Write(statistics_MAINMENU, english ? "STATISTICS" : "СТАТИСТИКА", buttonSize);
        Write(heading_STATISTICS, english ? "STATISTICS" : "СТАТИСТИКА");
        Write(games_STATISTICS, english ? "GAMES PLAYED" : "СЫГРАНО ИГР");
        Write(cures_STATISTICS, english ? "CURED" : "ВЫЛЕЧЕНО");
        Write(meanCures_STATISTICS, english ? "CURED PER GAME" : "ВИРУСОВ ЗА ИГРУ");
        Write(best_STATISTICS, english ? "BEST SCORE" : "ЛУЧШИЙ СЧЕТ");
        Write(mean_STATISTICS, english ? "MEAN SCORE" : "СРЕДНИЙ СЧЕТ");
        Write(median_STATISTICS, english ? "MEDIAN SCORE" : "МЕДИАНА СЧЕТА");
        Write(playTime_STATISTICS, english ? "PLAY TIME" : "ВРЕМЯ В ИГРЕ");
        Write(bestDaily_STATISTICS, english ? "BEST DAILY" : "ЛУЧШАЯ ИГРА ДНЯ");
        // The 30 is plain text in both languages, not taken from the chart, so a change to the
        // number of games drawn has to be repeated here.
        Write(chart_STATISTICS, english ? "SCORES OF THE LAST 30 GAMES" : "СЧЕТ ПОСЛЕДНИХ 30 ИГР");
        Write(noGames_STATISTICS, english ? "No games yet" : "Игр пока нет");
        Write(back_STATISTICS, english ? "BACK" : "НАЗАД", buttonSize);
        // The language is chosen first, then the state within it: Russian with the result copied
        // skips the English pair and gives "СКОПИРОВАНО"; English with nothing copied gives "COPY
        // RESULT".
        Write(copyResult_GAMEOVER, english ? copied ? "COPIED" : "COPY RESULT" : copied ? "СКОПИРОВАНО" : "КОПИРОВАТЬ", buttonSize);
    }

    /// <summary>
    /// Sets both halves of each pair from one value, so exactly one is switched on: with english
    /// false, the three ENG objects go off and the three RUS objects come on. A new pair needs both
    /// lines, or its two texts could show together.
    /// </summary>
    private void ShowLanguage(bool english)
    {
        go_confirmationText_CONFIRMATION_ENG.SetActive(english);
        go_confirmationText_CONFIRMATION_RUS.SetActive(!english);
        go_confirmationText_CONFIRMATION_RESET_ENG.SetActive(english);
        go_confirmationText_CONFIRMATION_RESET_RUS.SetActive(!english);
        go_bonusText_GAMEMODE_ENG.SetActive(english);
        go_bonusText_GAMEMODE_RUS.SetActive(!english);
    }
}
