using PetriLab.Engine;
using PetriLab.Frontend;
using PetriLab.Potions;
using PetriLab.Rules;

namespace PetriLab.Scenes;

/// <summary>
/// The bonus menu over the table: a dimmed screen, the dialog panel with its title and three reward
/// places side by side, each with a potion button (its picture set by the draw) and a research
/// button over one another. All start hidden.
/// </summary>
public static class BonusMenu
{
    private const float CardSize = 250f;
    private const float CardTop = 660f;
    private static readonly float[] CardLeft = [135f, 415f, 695f];

    /// <summary>Where the reward card of position 1, 2 or 3 stands on the canvas.</summary>
    public static CanvasRect Card(int position) => new(CardLeft[position - 1], CardTop, CardSize, CardSize);

    /// <summary>The reward names by index: the colour keys in the order of the potion pictures, then research.</summary>
    public static readonly IReadOnlyList<string> RewardNames =
    [
        ColourNames.Blue.ColourKey, ColourNames.Green.ColourKey, ColourNames.LightBlue.ColourKey, ColourNames.Orange.ColourKey,
        ColourNames.Purple.ColourKey, ColourNames.Red.ColourKey, ColourNames.White.ColourKey, ColourNames.Yellow.ColourKey,
        ColourNames.ResearchReward,
    ];

    public static void Build(WidgetFactory ui, SceneObject root, SpriteLibrary library, Bonus bonus, Localization localization, RgbaColor ink)
    {
        var menu = bonus.go_bonusMenu = ui.Panel("BonusMenu", root);
        ui.FullScreen("BonusBackdrop", menu, new RgbaColor(0.02f, 0.04f, 0.08f, 0.55f));
        ui.Image("BonusBack", menu, 90, 500, 900, 500, "panel", RgbaColor.White);
        var english = ui.Text("BonusText_ENG", menu, 90, 525, 900, 100, "CHOOSE A BONUS", 80);
        english.Color = ink;
        localization.go_bonusText_GAMEMODE_ENG = english.GameObject;
        var russian = ui.Text("BonusText_RUS", menu, 90, 525, 900, 100, "ВЫБЕРИТЕ БОНУС", 80);
        russian.Color = ink;
        russian.GameObject.SetActive(false);
        localization.go_bonusText_GAMEMODE_RUS = russian.GameObject;

        for (int i = 0; i < RewardNames.Count; i++) bonus.names[i] = RewardNames[i];
        for (int i = 0; i < bonus.poitonsSprites.Length; i++) bonus.poitonsSprites[i] = library.Sprite("bonus_potion_" + RewardNames[i]);

        bonus.go_potion_button_1 = Potion(ui, menu, 1, bonus.Button_01, out bonus.button_01_IMG);
        bonus.go_potion_button_2 = Potion(ui, menu, 2, bonus.Button_02, out bonus.button_02_IMG);
        bonus.go_potion_button_3 = Potion(ui, menu, 3, bonus.Button_03, out bonus.button_03_IMG);
        bonus.go_research_button_1 = Research(ui, menu, 1, bonus.Button_01);
        bonus.go_research_button_2 = Research(ui, menu, 2, bonus.Button_02);
        bonus.go_research_button_3 = Research(ui, menu, 3, bonus.Button_03);
        menu.SetActive(false);
    }

    private static SceneObject Potion(WidgetFactory ui, SceneObject menu, int position, Action handler, out UiImage picture)
    {
        var button = ui.Button($"BonusPotion_0{position}", menu, CardLeft[position - 1], CardTop, CardSize, CardSize, null, 0, handler);
        picture = button.GameObject.RequireComponent<UiImage>();
        picture.Color = RgbaColor.White;
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    private static SceneObject Research(WidgetFactory ui, SceneObject menu, int position, Action handler)
    {
        var button = ui.Button($"BonusResearch_0{position}", menu, CardLeft[position - 1], CardTop, CardSize, CardSize, "bonus_research", 0, handler);
        button.GameObject.SetActive(false);
        return button.GameObject;
    }
}
