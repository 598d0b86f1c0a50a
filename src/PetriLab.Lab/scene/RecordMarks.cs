using PetriLab.Engine;
using PetriLab.Frontend;
using PetriLab.Persistence;

namespace PetriLab.Scenes;

/// <summary>
/// Shows a crown beside each record on the game-over panel that the game just ended has set: its
/// final number is above nought and no smaller than the stored record. The final numbers are held
/// from the last frame of play, as the panel's own texts are.
/// </summary>
public sealed class RecordMarks : Component
{
    public CanvasManager CanvasManager = null!;
    public SceneObject ScoreCrown = null!;
    public SceneObject KillsCrown = null!;

    private int finalScore, finalKills;

    protected override void Update()
    {
        var cm = CanvasManager;
        var progress = cm.playerProgressRef;
        if (!cm.gameManagerRef.gameIsOver)
        {
            finalScore = progress.playerScore;
            finalKills = progress.playerVirusKills;
        }
        var settings = Scene.Services.Settings;
        ScoreCrown.SetActive(finalScore > 0 && finalScore >= settings.GetInt(StoredSettings.HighScore));
        KillsCrown.SetActive(finalKills > 0 && finalKills >= settings.GetInt(StoredSettings.VirusKills));
    }
}
