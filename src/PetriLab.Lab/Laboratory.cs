using PetriLab.Art.Pictures;
using PetriLab.Art.Sound;
using PetriLab.Engine;
using PetriLab.Planner;
using PetriLab.Records;
using PetriLab.Scenes;

namespace PetriLab;

/// <summary>
/// The whole game as a player meets it: the laboratory scene and, on top of it, the hint key, whose
/// planner reads the scene, and the recorder of the games. Composing them here keeps the scene free of both.
/// </summary>
public static class Laboratory
{
    /// <inheritdoc cref="LabScene.Compose"/>
    public static LabScene Compose(Scene scene, ArtBook? art = null, SoundBook? sounds = null)
    {
        var lab = LabScene.Compose(scene, art, sounds);
        scene.Build(() =>
        {
            MoveHint.Attach(lab);
            GameRecorder.Attach(scene);
        });
        return lab;
    }
}
