/*
 * Holds the tutorial's wording as two fixed sets, one English and one Russian, built once when the
 * class is first used. The private constructor is the only way to make a set, and it refuses one
 * whose lists do not have an entry for each screen. For picks the set by language, and
 * TutorialLanguage calls it every frame, then chooses between the two kinds of lines by the device
 * in use. A screen is known only by its index, so entry i of the titles, the lines and the pad
 * lines must speak of the same screen.
 */
namespace PetriLab.Frontend;

/// <summary>
/// What the tutorial says in one language: a title and a few short lines for each of its six
/// screens, the lines again as a pad player reads them, and the captions of its controls.
/// </summary>
public sealed class TutorialTexts
{
    /// <summary>
    /// TutorialLanguage sizes its arrays and runs its loop by this number. Raising it to 7 needs a
    /// seventh entry in all three lists of both languages, or building the sets throws.
    /// </summary>
    public const int Screens = 6;

    public IReadOnlyList<string> Titles { get; }
    /// <summary>
    /// An entry is the whole text of one screen, its rows parted by line breaks: Lines[0] is four
    /// rows in one string.
    /// </summary>
    public IReadOnlyList<string> Lines { get; }
    /// <summary>The lines with the pad's buttons in place of the mouse and the keys.</summary>
    public IReadOnlyList<string> PadLines { get; }
    public string Next { get; }
    public string Back { get; }
    public string Play { get; }
    public string Skip { get; }

    private TutorialTexts(string[] titles, string[] lines, string[] padLines, string next, string back, string play, string skip)
    {
        // Only the counts are checked. A list of five would otherwise fail later, when
        // TutorialLanguage reads index 5; entries in the wrong order pass unnoticed.
        if (titles.Length != Screens || lines.Length != Screens || padLines.Length != Screens)
            throw new ArgumentException($"the tutorial needs a title and lines for each of its {Screens} screens");
        Titles = titles;
        Lines = lines;
        PadLines = padLines;
        Next = next;
        Back = back;
        Play = play;
        Skip = skip;
    }

    /// <summary>
    /// Hands out one of the two shared sets, so calling it every frame allocates nothing.
    /// </summary>
    public static TutorialTexts For(bool isEnglish) => isEnglish ? English : Russian;

    /// <summary>
    /// The arguments go titles, lines, pad lines, then next, back, play, skip; the last four are
    /// all strings, so a swap would still compile. The third and sixth screens name no device and
    /// stand word for word in both lists, so an edit belongs in both. The points quoted are plain
    /// text and do not follow the scoring rules.
    /// </summary>
    public static readonly TutorialTexts English = new(
        [
            "DRAG AND DROP",
            "TURNING",
            "THREE OF A COLOUR",
            "VIRUSES AND POTIONS",
            "BONUS AND RESEARCH",
            "GAME OVER",
        ],
        [
            "Hold the left button on the shape\nin hand and move it to the table.\nLet go over free cells.\nThe waiting shape comes next.",
            "Turn the shape in hand with the\nrotation button, right click, R,\nPage Up or the mouse wheel.\nShift+R or Page Down turns it back.",
            "Three of one colour in a line\nor an angle are cleared: 5 points\na cell, and a potion of that colour\n(one of each colour a turn).",
            "Drag a potion onto a virus of its\ncolour to cure it for 50 points,\nor onto an empty cell to make a\npotion block. Keys 1–8 take one.",
            "Every 500 points, pick a bonus.\nResearch (button or Space) costs\none point and swaps the shape in\nhand for the waiting one.",
            "The game ends when the shape in\nhand fits nowhere and neither\na potion nor research can help.\nGood luck, doctor!",
        ],
        [
            "Carry the shape in hand onto the\ntable with the d-pad or the stick,\na cell a press. A drops it over\nfree cells; B puts it back.",
            "Turn the shape in hand with RB,\nand back with LB. The rotation\nbutton on the screen turns it too.",
            "Three of one colour in a line\nor an angle are cleared: 5 points\na cell, and a potion of that colour\n(one of each colour a turn).",
            "Carry a potion onto a virus of its\ncolour to cure it for 50 points,\nor onto an empty cell to make a\npotion block. RT and LT take one.",
            "Every 500 points, pick a bonus.\nResearch (button or X) costs\none point and swaps the shape in\nhand for the waiting one.",
            "The game ends when the shape in\nhand fits nowhere and neither\na potion nor research can help.\nGood luck, doctor!",
        ],
        "NEXT", "BACK", "PLAY", "SKIP");

    /// <summary>
    /// Keeps the English set's order, screen by screen. Its row breaks are placed by hand for the
    /// Russian wording.
    /// </summary>
    public static readonly TutorialTexts Russian = new(
        [
            "ПЕРЕТАСКИВАНИЕ",
            "ПОВОРОТ",
            "ТРИ ОДНОГО ЦВЕТА",
            "ВИРУСЫ И ЗЕЛЬЯ",
            "БОНУС И ИССЛЕДОВАНИЕ",
            "КОНЕЦ ИГРЫ",
        ],
        [
            "Зажмите левую кнопку на фигуре\nв руке и перенесите её на стол.\nОтпустите над пустыми клетками.\nСледующая фигура ждёт рядом.",
            "Поворачивайте фигуру кнопкой\nповорота, правой кнопкой мыши,\nклавишами R, Page Up или колесом.\nНазад: Shift+R или Page Down.",
            "Три клетки одного цвета в линию\nили уголком исчезают: 5 очков\nза клетку и зелье этого цвета\n(одно каждого цвета за ход).",
            "Перетащите зелье на вирус его\nцвета, чтобы вылечить: 50 очков.\nНа пустой клетке будет блок зелья.\nКлавиши 1–8 берут зелье.",
            "Каждые 500 очков — выбор бонуса.\nИсследование (кнопка или пробел)\nстоит одно очко и меняет фигуру\nв руке на ожидающую.",
            "Игра заканчивается, когда фигура\nв руке никуда не помещается,\nа ни зелье, ни исследование\nне помогут. Удачи, доктор!",
        ],
        [
            "Ведите фигуру из руки на стол\nкрестовиной или стиком, по клетке\nза нажатие. A кладёт её на пустые\nклетки, B возвращает назад.",
            "Поворачивайте фигуру в руке\nкнопкой RB, назад — кнопкой LB.\nКнопка поворота на экране\nтоже поворачивает её.",
            "Три клетки одного цвета в линию\nили уголком исчезают: 5 очков\nза клетку и зелье этого цвета\n(одно каждого цвета за ход).",
            "Перенесите зелье на вирус его\nцвета, чтобы вылечить: 50 очков.\nНа пустой клетке будет блок зелья.\nКурки RT и LT берут зелье.",
            "Каждые 500 очков — выбор бонуса.\nИсследование (кнопка или X)\nстоит одно очко и меняет фигуру\nв руке на ожидающую.",
            "Игра заканчивается, когда фигура\nв руке никуда не помещается,\nа ни зелье, ни исследование\nне помогут. Удачи, доктор!",
        ],
        "ДАЛЕЕ", "НАЗАД", "ИГРАТЬ", "ПРОПУСТИТЬ");
}
