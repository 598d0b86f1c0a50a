using PetriLab.Engine;

namespace PetriLab.Scenes;

/// <summary>The landscape places of the play screen's widgets, found by name on the play-screen panel and the canvas.</summary>
public static class PlayScreenPlaces
{
    private static readonly string[] Bubbles =
        ["Bubble_Wonderful", "Bubble_NiceMove", "Bubble_Incredible", "Bubble_Doubt", "Bubble_Zzzzzz", "Bubble_ILoveLaboratory", "Bubble_IHaveViruses", "Bubble_Seriously"];

    private static readonly string[] Hints = ["Hint_CureVirus", "Hint_PotionCanBeUsed", "Hint_PotionCanNotBeUsed"];

    public static void Add(List<WidgetPlace> places, SceneObject canvas, SceneObject play)
    {
        var buttons = Child(play, "PlayerButtons");
        At(places, Child(play, "ScoreLabel"), LandscapeLayout.ScoreLabel, LandscapeLayout.LabelSize);
        At(places, Child(play, "ScoreValue"), LandscapeLayout.ScoreValue, LandscapeLayout.ValueSize);
        At(places, Child(play, "KillsLabel"), LandscapeLayout.KillsLabel, LandscapeLayout.LabelSize);
        At(places, Child(play, "KillsValue"), LandscapeLayout.KillsValue, LandscapeLayout.ValueSize);
        At(places, Child(play, "MenuButton_GameMode"), LandscapeLayout.MenuButton);
        At(places, Child(buttons, "RotationButton_Widget"), LandscapeLayout.Rotation);
        At(places, Child(buttons, "ResearchButton_Widget"), LandscapeLayout.Research);
        At(places, Child(buttons, "ResearchPoints"), LandscapeLayout.ResearchPoints, LandscapeLayout.ResearchPointsSize);
        foreach (var hint in Hints) At(places, Child(play, hint), LandscapeLayout.Hint, LandscapeLayout.HintSize);
        foreach (var name in Bubbles)
        {
            var bubble = Child(play, name);
            At(places, bubble, LandscapeLayout.Bubble);
            places.Add(new WidgetPlace(Child(bubble, name + "_Text"), camera =>
            {
                var area = LandscapeLayout.InColumn(camera, LandscapeLayout.Bubble);
                return DoctorBubbles.TextAreaIn(area.Width, area.Height);
            }));
        }
        At(places, Child(canvas, "Banner"), LandscapeLayout.Banner);
    }

    private static void At(List<WidgetPlace> places, SceneObject widget, WorldRect world, float fontSize = 0f) =>
        places.Add(new WidgetPlace(widget, camera => LandscapeLayout.InColumn(camera, world), fontSize));

    private static SceneObject Child(SceneObject parent, string name) =>
        parent.FindChild(name) ?? throw new InvalidOperationException($"'{parent.Name}' has no widget '{name}'");
}
