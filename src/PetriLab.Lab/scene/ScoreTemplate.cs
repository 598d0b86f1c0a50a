/*
 * Builds the template for the score pop-up. Create wraps Build in a callback that keeps hold of
 * the sprite library, and Build turns the object it is given into a pop-up: it adds the Score
 * component, has Kind make the children, and hands their objects and renderers to Score. Apart
 * from the research picture, the sprites go into Score's tables by colour index and not onto the
 * renderers.
 */
using System.Numerics;
using PetriLab.Engine;
using PetriLab.Rules;
using PetriLab.Scoring;

namespace PetriLab.Scenes;

/// <summary>The score pop-up: five kind children (plain, virus, one potion, five potions, research) over the table and the shapes.</summary>
public static class ScoreTemplate
{
    public const int SortingOrder = 2000;

    public static Template Create(SpriteLibrary library) => new(ColourNames.ScoreEmpty, popUp => Build(popUp, library));

    private static void Build(SceneObject popUp, SpriteLibrary library)
    {
        var scene = popUp.Scene;
        popUp.LocalScale = new Vector3(Score.RestScale);
        // It rises and flies a little every step: drawn between them, it glides at any frame rate.
        popUp.DrawnBetweenSteps = true;
        var score = popUp.AddComponent<Score>();
        score.go_simpleScore = Kind(scene, popUp, "SimpleScore", out score.simpleScoreRenderer);
        score.go_superScore = Kind(scene, popUp, "SuperScore", out score.superScoreRenderer);
        score.go_potionScore = Kind(scene, popUp, "PotionScore", out score.potionScoreRenderer);
        score.go_potion_5_Score = Kind(scene, popUp, "Potion5Score", out score.potion_5_ScoreRenderer);
        // Research has one picture whatever the colour, so its sprite is set here and its renderer
        // is not kept in Score.
        score.go_researchScore = Kind(scene, popUp, "ResearchScore", out var research);
        research.Sprite = library.Sprite("research_plus5");
        popUp.AddComponent<ScoreFade>();
        // One index serves two colour orders: i follows VirusOrder in the first two tables and
        // PotionOrder in the last two. Look up each table with an index from its own order.
        for (int i = 0; i < 8; i++)
        {
            var virusOrder = ColourNames.VirusOrder[i].ColourKey;
            var potionOrder = ColourNames.PotionOrder[i].ColourKey;
            score.simpleScoreSprite[i] = library.Sprite("score_plus5_" + virusOrder);
            score.superScoreSprite[i] = library.Sprite("score_plus50_" + virusOrder);
            score.scorePotionSpritePlus_1[i] = library.Sprite("potion_plus1_" + potionOrder);
            score.scorePotionSpritePlus_5[i] = library.Sprite("potion_plus5_" + potionOrder);
        }
    }

    private static SceneObject Kind(Scene scene, SceneObject popUp, string name, out SpriteRenderer renderer)
    {
        var child = scene.CreateObject(name, popUp);
        renderer = child.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = SortingOrder;
        return child;
    }
}
