using System.Numerics;

namespace PetriLab.Game;

/// <summary>Research: one point throws the hand shape back into the pool and brings the waiting shape into the hand.</summary>
public sealed partial class GameManager
{
    /// <summary>The research button's handler; a press with no points is told so, every other refusal is silent.</summary>
    public void ResearchActivation()
    {
        if (!Gate.MayResearch) return;
        if (playerProgressRef.player_Research < 1)
        {
            cm.researchRefusal.Show();
            return;
        }
        if (cm.buttonResearchIsClicked) return;
        // The waiting shape moves in a quarter second later; without one resting in its place the
        // player would be left with no shape and no game over.
        if (!WaitingShapeRests()) return;

        Recorder?.Researched();
        var hand = activeBlockInPlayerHand!;
        var pool = objectPoolRef;
        foreach (var idle in pool.blocksList)
            if (idle.ActiveSelf) idle.SetActive(false);
        audioManager.Play("research");
        blockRemovingOnResearch = hand;
        cm.buttonResearchIsClicked = true;
        pool.ReturnToPool(hand.GameObject);
        hand.GenerationNewShape();
        for (int k = 0; k < hand.colorBlockSprite.Count; k++)
        {
            hand.colorBlockSprite[k].SortingOrder = -1000;
            hand.colorBlockSprite[k].Color = hand.Pieces[k].notActiveColor;
        }
        playerProgressRef.player_Research -= 1;
        StartRoutine(MoveWaitingBlockToPickUpArea());
    }

    private bool WaitingShapeRests() =>
        objectPoolRef.go_waitingBlockShape is { } waiting
        && Vector3.DistanceSquared(waiting.Position, objectPoolRef.go_waitingArea.Position) < 1e-10f;
}
