using PetriLab.Engine;
using PetriLab.Potions;
using PetriLab.Scoring;
using PetriLab.Shapes;

namespace PetriLab.Game;

/// <summary>
/// Bringing play to rest before a save that ends the program or opens or closes the in-game menu:
/// what the player holds goes back to its place, then the scene runs on in game time, one fixed
/// step a frame, reading no input, until no step of the turn chain, no deal, no kept turn and no
/// reward in flight is left. The continued game is then what waiting would have given. A chain
/// still under way at the bound is not saved: the files keep the last save point, the state
/// before the move.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The game time a settle may take; a turn's chain with its rewards takes well under half of it.</summary>
    public const double SettleSeconds = 4;

    /// <summary>Frames in a row with nothing under way before play counts as at rest: the last step's effects (a bonus menu opened by its points) show one frame late.</summary>
    private const int QuietFrames = 2;

    /// <summary>
    /// Saves the game in play, once it is at rest, when the program is about to end or the in-game
    /// menu saves; outside a game, or once it is over, there is nothing to keep.
    /// </summary>
    public void SaveGameInPlay()
    {
        if (!isGameState || gameIsOver) return;
        if (!BringToRest())
        {
            Scene.Services.Log.LogError("the turn under way did not come to rest in time; the game is kept as it stood before the move");
            return;
        }
        if (gameIsStarts && !gameIsOver && isGameState) objectPoolRef.SaveGameData();
    }

    /// <summary>Puts back what is held and runs play on to rest; false when the bound ran out first.</summary>
    public bool BringToRest()
    {
        PutBackWhatIsHeld();
        int quiet = 0;
        long limit = Scene.Clock.Ticks + GameClock.ToTicks(SettleSeconds);
        while (quiet < QuietFrames && Scene.Clock.Ticks < limit)
        {
            Scene.RunFrameWithoutInput(GameClock.FixedDeltaTime);
            quiet = AtRest() ? quiet + 1 : 0;
        }
        return quiet >= QuietFrames;
    }

    /// <summary>A carried shape goes back to the hand, a held potion to its slot with its count restored.</summary>
    public void PutBackWhatIsHeld()
    {
        objectPoolRef.go_activeBlockShape?.GetComponent<BlockShape>()?.PutBack();
        foreach (var slot in potionsList) slot.RequireComponent<Potion>().PutBack();
    }

    /// <summary>Nothing is under way, or the game has ended and its end has been dealt with.</summary>
    private bool AtRest()
    {
        if (gameIsOver) return !playableAreaRef.GameObject.ActiveSelf;
        return Scene.Routines.Pending == 0 && !cm.buttonRotationIsClicked && !RewardInFlight();
    }

    private bool RewardInFlight()
    {
        foreach (var popUp in objectPoolRef.scoreList)
            if (popUp.ActiveSelf && popUp.RequireComponent<Score>().FlightTarget() is not null) return true;
        return false;
    }
}
