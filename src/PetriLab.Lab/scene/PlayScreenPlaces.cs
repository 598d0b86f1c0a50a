/*
 * Fills a list with one entry per play-screen widget, each holding two functions: one turns the
 * rectangle the widget was built with into its portrait place, the other works out its landscape
 * place from the camera. Both take the growth, so the same entries serve any interface size. The
 * small helpers pair the matching growth methods for counters, the doctor's strip and the hand
 * strip's buttons.
 */
using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Scenes;

/// <summary>The places of the play screen's widgets in both arrangements and at every interface size, found by name on the play-screen panel and the canvas.</summary>
public static class PlayScreenPlaces
{
    /// <summary>
    /// Each name must match a child of the play panel, which in turn needs a child of the same name
    /// ending in "_Text".
    /// </summary>
    private static readonly string[] Bubbles =
        ["Bubble_Wonderful", "Bubble_NiceMove", "Bubble_Incredible", "Bubble_Doubt", "Bubble_Zzzzzz", "Bubble_ILoveLaboratory", "Bubble_IHaveViruses", "Bubble_Seriously"];

    /// <summary>
    /// These must stay equal to the names PotionHints gives its texts.
    /// </summary>
    private static readonly string[] Hints = ["Hint_CureVirus", "Hint_PotionCanBeUsed", "Hint_PotionCanNotBeUsed"];

    /// <summary>
    /// The widgets must be built first, since each is looked up at once. Entries are appended
    /// without a check, so a second call on the same list would double them.
    /// </summary>
    public static void Add(List<WidgetPlace> places, SceneObject canvas, SceneObject play)
    {
        var buttons = Child(play, "PlayerButtons");
        // Portrait counters move left by the menu button's extra width: at scale 1.5, half of
        // this.
        float menuWidth = MenuLayout.GameModeMenuButton.Width;
        Counter(places, Child(play, "ScoreLabel"), LandscapeLayout.ScoreLabel, LandscapeLayout.LabelSize, menuWidth);
        Counter(places, Child(play, "ScoreValue"), LandscapeLayout.ScoreValue, LandscapeLayout.ValueSize, menuWidth);
        Counter(places, Child(play, "KillsLabel"), LandscapeLayout.KillsLabel, LandscapeLayout.LabelSize, menuWidth);
        Counter(places, Child(play, "KillsValue"), LandscapeLayout.KillsValue, LandscapeLayout.ValueSize, menuWidth);
        places.Add(new WidgetPlace(Child(play, "MenuButton_GameMode"),
            (growth, built) =>
            {
                // The top right corner stays put while the button grows. Built at X 900, Y 20 and
                // 100 wide, at scale 1.5 it stands at X 850, Y 30 and 150 wide, its right edge
                // still at 1000.
                var corner = new Vector2(built.X + built.Width, 0f);
                return growth.GrownAbout(built, corner, corner);
            },
            (camera, growth) => LandscapeLayout.InColumn(camera, growth.Square(LandscapeLayout.MenuButton))));
        OnButton(places, Child(buttons, "RotationButton_Widget"), LabLayout.RotationButton, LandscapeLayout.Rotation, LandscapeLayout.RotationButton);
        OnButton(places, Child(buttons, "ResearchButton_Widget"), LabLayout.ResearchButton, LandscapeLayout.Research, LandscapeLayout.ResearchButton);
        // The points grow about the research button's place, not their own, so they keep their
        // position relative to it.
        OnButton(places, Child(buttons, "ResearchPoints"), LabLayout.ResearchButton, LandscapeLayout.ResearchPoints, LandscapeLayout.ResearchButton, LandscapeLayout.ResearchPointsSize);
        foreach (var hint in Hints) DoctorStrip(places, Child(play, hint), LandscapeLayout.Hint, LandscapeLayout.HintSize);
        foreach (var name in Bubbles)
        {
            var bubble = Child(play, name);
            DoctorStrip(places, bubble, LandscapeLayout.Bubble);
            // The portrait text keeps its built rectangle. In landscape its area comes from the
            // bubble's width and height, so it must use the same rectangle as the bubble's own
            // entry above.
            places.Add(new WidgetPlace(Child(bubble, name + "_Text"), (_, built) => built, (camera, growth) =>
            {
                var area = LandscapeLayout.InColumn(camera, growth.DoctorStrip(LandscapeLayout.Bubble));
                return DoctorBubbles.TextAreaIn(area.Width, area.Height);
            }));
        }
        // The banner hangs on the canvas, not the play panel. Kept makes up for the camera's zoom,
        // so it holds its place on screen.
        places.Add(new WidgetPlace(Child(canvas, "Banner"), (_, built) => built,
            (camera, growth) => LandscapeLayout.BannerIn(camera, growth.Kept(LandscapeLayout.Banner))));
    }

    private static void Counter(List<WidgetPlace> places, SceneObject widget, WorldRect world, float fontSize, float menuWidth) =>
        places.Add(new WidgetPlace(widget, (growth, built) => growth.Counter(built, menuWidth),
            (camera, growth) => LandscapeLayout.InColumn(camera, growth.Counter(world)), fontSize));

    /// <summary>
    /// The strip moves down as the counters grow but keeps its height; only landscape widens it.
    /// </summary>
    private static void DoctorStrip(List<WidgetPlace> places, SceneObject widget, WorldRect world, float fontSize = 0f) =>
        places.Add(new WidgetPlace(widget, (growth, built) => growth.DoctorStrip(built),
            (camera, growth) => LandscapeLayout.InColumn(camera, growth.DoctorStrip(world)), fontSize));

    /// <summary>A widget of the hand strip, grown about the button it goes with.</summary>
    private static void OnButton(List<WidgetPlace> places, SceneObject widget, Vector3 portraitButton, WorldRect world, Vector3 landscapeButton, float fontSize = 0f) =>
        places.Add(new WidgetPlace(widget,
            (growth, built) => growth.GrownAbout(built, LabLayout.CanvasOf(portraitButton), growth.BottomOnCanvas(portraitButton)),
            (camera, growth) => LandscapeLayout.InColumn(camera, growth.GrownAbout(world, new Vector2(landscapeButton.X, landscapeButton.Y))), fontSize));

    /// <summary>
    /// A missing or renamed widget stops the setup here, with both names in the message.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name) =>
        parent.FindChild(name) ?? throw new InvalidOperationException($"'{parent.Name}' has no widget '{name}'");
}
