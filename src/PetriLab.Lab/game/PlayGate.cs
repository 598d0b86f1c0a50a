using PetriLab.Shapes;

namespace PetriLab.Game;

/// <summary>
/// Whether the player may act now, one rule for each way of acting, read from the game manager's
/// flags and the panels over the play screen. The rules differ where the game's rules differ, each
/// difference named in its rule: a turn and research read only the bonus menu, the hint and the
/// doctor do not read the tutorial, a shape's landing and a potion's use read fewer panels than
/// the drag gate they are reached through, and the keys read every panel there is.
/// </summary>
public sealed class PlayGate(GameManager gm)
{
    private bool InGameMenu => gm.cm.menuInGameModeIsActive;
    private bool BonusMenu => gm.bonusRef.bonusMenuIsActive;
    private bool Tutorial => gm.cm.isTutorialActive;

    /// <summary>Neither the in-game menu nor the bonus menu is up.</summary>
    private bool NoMenuIsUp => !InGameMenu && !BonusMenu;

    /// <summary>The game is not over and no menu, bonus menu or tutorial stands over the play screen.</summary>
    public bool PlayScreenIsClear => !gm.gameIsOver && !Tutorial && NoMenuIsUp;

    /// <summary>The drag gate of a shape: it is the hand shape, the play screen is clear and no potion is held.</summary>
    public bool ShapeMayBeTaken(BlockShape shape) => shape.isActive && PlayScreenIsClear && !gm.AnyPotionPicked;

    /// <summary>
    /// A shape's drag may begin and its release may land: the game is not over, neither the in-game
    /// menu nor the tutorial is up. The bonus menu is not read: the drag gate is shut while it is up.
    /// </summary>
    public bool ShapeMayLand => !gm.gameIsOver && !InGameMenu && !Tutorial;

    /// <summary>The pointer holds the hand shape.</summary>
    private bool ShapeIsHeld =>
        gm.objectPoolRef.go_activeBlockShape?.GetComponent<BlockFingerMoveOffset>() is { touchOver: true };

    /// <summary>
    /// A potion may be picked off the shelf: the play screen is clear, no potion is held, and the
    /// hand shape is not held (a shape carried over the shelf must not pick a potion on its way).
    /// </summary>
    public bool PotionMayBeTaken => PlayScreenIsClear && !gm.AnyPotionPicked && !ShapeIsHeld;

    /// <summary>A held potion's drag may begin and take it from its count: only the two menus stop it.</summary>
    public bool PotionMayLeaveShelf => NoMenuIsUp;

    /// <summary>A released potion may cure, set a potion block or go back to the shelf: the game is not over and the bonus menu is not up.</summary>
    public bool PotionMayBeUsed => !gm.gameIsOver && !BonusMenu;

    /// <summary>The hand shape may turn: there is one, in a hand area, and the bonus menu is not up; no other panel stops a turn.</summary>
    public bool MayTurn => gm.objectPoolRef.go_playerHandsArea is not null && !BonusMenu && gm.objectPoolRef.go_activeBlockShape is not null;

    /// <summary>
    /// Research may throw the hand shape away: it is the hand shape, not dragged, resting in the hand
    /// area, and the bonus menu is not up; no other panel stops research.
    /// </summary>
    public bool MayResearch =>
        gm.activeBlockInPlayerHand is { isActive: true, isDraging: false } && gm.cm.buttonResearchIsActive && !BonusMenu;

    /// <summary>
    /// The play screen takes the keys (carry, drop, put back): a game runs and no menu, bonus menu,
    /// tutorial, options, credits, confirmation, start fade, game-over panel or main menu is up.
    /// </summary>
    public bool KeysMayCarry
    {
        get
        {
            var cm = gm.cm;
            return gm.isGameState && PlayScreenIsClear && !cm.menuOptionsIsActive && !cm.creditsMenuIsActive
                && !cm.menuConfirmationIsActive && !cm.menuConfirmationResetProgressIsActive && !cm.b_startButtonPressed
                && !cm.go_panelGameOver.ActiveSelf && !cm.go_GameMenu_Panel.ActiveSelf;
        }
    }

    /// <summary>
    /// The hint may show: a game has started and is not over, neither menu is up, and the hand shape
    /// rests in the hand area, not dragged. The tutorial is not read.
    /// </summary>
    public bool HintMayShow =>
        gm.gameIsStarts && !gm.gameIsOver && NoMenuIsUp && gm.cm.buttonResearchIsActive
        && gm.objectPoolRef.go_activeBlockShape?.GetComponent<BlockShape>() is { isActive: true, isDraging: false };

    /// <summary>The doctor may remark on the play: neither menu is up; the game-over panel and the tutorial are not read.</summary>
    public bool DoctorMaySpeak => NoMenuIsUp;

    /// <summary>A remark's time on screen runs: the game is not over and neither menu is up.</summary>
    public bool RemarkClockRuns => !gm.gameIsOver && NoMenuIsUp;

    /// <summary>The game runs for the doctor's idle count: it has started, is not over, and neither menu is up.</summary>
    public bool IdleClockRuns => gm.gameIsStarts && RemarkClockRuns;
}
