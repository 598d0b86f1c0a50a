/*
 * Turns the shape in the hand by direct calls, the button and the keys, and checks the shape, the
 * button's spin and the sound together. A turn starts a lock-out of ten frames, during which one
 * further turn can be kept; it is tried as the lock ends. The tests follow that path from a single
 * turn, through what is kept and when it is done, to the cases where a turn is refused.
 */
using PetriLab.Engine;
using PetriLab.Scenes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Game;

[Collection(SceneCollection.Name)]
public sealed class RotationTests
{
    private static LabHarness Started()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.PutInHand("Block_05");
        return lab;
    }

    /// <summary>
    /// A key press is followed by a frame so that the game reads it; the direct calls take effect
    /// without one. An unknown name throws, so a mistyped row cannot pass as a turn that did
    /// nothing.
    /// </summary>
    private static void Ask(LabHarness lab, string how)
    {
        switch (how)
        {
            case "TurnActiveBlockShape": lab.Game.TurnActiveBlockShape(); break;
            case "TurnActiveBlockShapeBack": lab.Game.TurnActiveBlockShapeBack(); break;
            case "rotation button": lab.PressCanvas(LabLayout.CanvasOf(LabLayout.RotationButton)); break;
            case "key Rotate": lab.Input.PressKey(GameKey.Rotate); lab.Frame(); break;
            case "key RotateBack": lab.Input.PressKey(GameKey.RotateBack); lab.Frame(); break;
            default: throw new ArgumentException(how);
        }
    }

    public static TheoryData<string, int> Turns => new()
    {
        { "TurnActiveBlockShape", 1 },
        { "rotation button", 1 },
        { "key Rotate", 1 },
        { "TurnActiveBlockShapeBack", -1 },
        { "key RotateBack", -1 },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void The_shape_and_the_button_spin_turn_the_same_way_a_quarter_turn(string how, int way)
    {
        var lab = Started();
        var shape = lab.Hand;
        var button = lab.Lab.CanvasManager.buttonRotation;
        var centre = shape.GameObject.Position;
        // Offsets from the shape's centre are compared, so only the turning counts and not where
        // the hand is.
        var before = shape.Pieces.Select(p => p.GameObject.Position - centre).ToList();
        float buttonBefore = button.LocalRotationZ;

        Ask(lab, how);
        var spin = new List<float>();
        // Twelve frames outlast the lock-out of ten, and the change in each frame is kept so that
        // a swing the wrong way shows even if the end angle is right.
        for (int step = 0; step < 12; step++)
        {
            float last = button.LocalRotationZ;
            lab.Frame();
            spin.Add(button.LocalRotationZ - last);
        }

        var after = shape.Pieces.Select(p => p.GameObject.Position - centre).ToList();
        for (int k = 0; k < before.Count; k++)
        {
            // +90 degrees takes (dx, dy) to (-dy, dx), counter-clockwise; -90 takes it to (dy, -dx).
            Assert.Equal(-way * before[k].Y, after[k].X, 4);
            Assert.Equal(way * before[k].X, after[k].Y, 4);
        }
        Assert.Equal(90f * way, shape.GameObject.LocalRotationZ);
        // The button is judged by its change of angle, so its angle beforehand does not matter.
        Assert.Equal(90f * way, button.LocalRotationZ - buttonBefore, 3);
        Assert.All(spin, d => Assert.True(d * way >= 0, $"the button spun against the turn: {string.Join(", ", spin)}"));
        Assert.Equal(1, lab.PlayCount("rotation"));
        Assert.False(lab.Lab.CanvasManager.buttonRotationIsClicked);
    }

    /// <summary>
    /// Each row gives the asks made after a first turn to 90 degrees, + for a turn and - for a turn
    /// back, and the final angle. What is kept stays within one turn either way, and opposite asks
    /// cancel: "+++" keeps one turn and ends at 180, "+-" keeps none and stays at 90, "+-+" keeps
    /// the last and ends at 180.
    /// </summary>
    public static TheoryData<string, float> AsksDuringTheLockOut => new()
    {
        { "+", 180f },
        { "+++", 180f },
        { "-", 0f },
        { "+-", 90f },
        { "+-+", 180f },
        { "--", 0f },
    };

    [Theory]
    [MemberData(nameof(AsksDuringTheLockOut))]
    public void One_turn_asked_for_during_the_lock_out_is_kept_and_done_as_the_lock_ends(string asks, float final)
    {
        var lab = Started();
        var hand = lab.Pool.go_activeBlockShape!;
        lab.Game.TurnActiveBlockShape();
        lab.Frames(3);
        foreach (char ask in asks)
        {
            if (ask == '+') lab.Game.TurnActiveBlockShape();
            else lab.Game.TurnActiveBlockShapeBack();
        }
        // With the three frames before, nine have gone by: the lock still holds, so the kept turn
        // has neither moved the shape nor sounded.
        lab.Frames(6);
        Assert.Equal(90f, hand.LocalRotationZ);
        Assert.Equal(1, lab.PlayCount("rotation"));

        lab.Frame();
        lab.Frames(30);
        Assert.Equal(final, hand.LocalRotationZ);
        // A final angle of 90 means the asks cancelled out, so only the first turn was heard.
        Assert.Equal(final == 90f ? 1 : 2, lab.PlayCount("rotation"));
        Assert.False(lab.Lab.CanvasManager.buttonRotationIsClicked);
    }

    [Fact]
    public void A_kept_turn_is_done_on_the_very_step_the_lock_ends()
    {
        var lab = Started();
        var hand = lab.Pool.go_activeBlockShape!;
        lab.Game.TurnActiveBlockShape();
        lab.Frame();
        lab.Game.TurnActiveBlockShapeBack();
        // One frame before the second ask and eight after make nine; the next is the tenth, on
        // which the lock ends.
        lab.Frames(8);
        Assert.Equal(90f, hand.LocalRotationZ);
        lab.Frame();
        Assert.Equal(0f, hand.LocalRotationZ);
        // The kept turn starts a lock-out of its own, so the button is still held.
        Assert.True(lab.Lab.CanvasManager.buttonRotationIsClicked);
    }

    [Fact]
    public void A_kept_turn_meets_the_rules_when_it_falls_due_and_is_then_forgotten()
    {
        var lab = Started();
        var hand = lab.Pool.go_activeBlockShape!;
        lab.Game.TurnActiveBlockShape();
        lab.Frame();
        lab.Game.TurnActiveBlockShape();
        // The menu opens after the turn was kept and stays up past the tenth frame, when the turn
        // falls due. It is refused then and dropped, so closing the menu does not bring it back.
        lab.Game.bonusRef.bonusMenuIsActive = true;
        lab.Frames(12);
        lab.Game.bonusRef.bonusMenuIsActive = false;
        lab.Frames(12);

        Assert.Equal(90f, hand.LocalRotationZ);
        Assert.Equal(1, lab.PlayCount("rotation"));
        Assert.False(lab.Lab.CanvasManager.buttonRotationIsClicked);
    }

    [Theory]
    [InlineData("TurnActiveBlockShape", false)]
    [InlineData("TurnActiveBlockShapeBack", false)]
    [InlineData("TurnActiveBlockShape", true)]
    [InlineData("TurnActiveBlockShapeBack", true)]
    public void Without_a_hand_shape_or_with_the_bonus_menu_up_a_turn_does_nothing(string how, bool bonusMenu)
    {
        var lab = new LabHarness(seed: 2);
        if (bonusMenu)
        {
            lab.StartGame();
            lab.Game.bonusRef.bonusMenuIsActive = true;
        }
        else lab.Frame();
        var hand = lab.Pool.go_activeBlockShape;
        // Confirms the set-up: the case without the menu has no shape in the hand, the other has
        // one.
        Assert.Equal(bonusMenu, hand is not null);

        Ask(lab, how);
        lab.Frames(3);
        // Asking again three frames later shows whether the first ask had started a lock-out or
        // left a turn waiting.
        Ask(lab, how);
        // With the menu closed, a turn wrongly kept would have thirty frames in which to be done.
        if (bonusMenu) lab.Game.bonusRef.bonusMenuIsActive = false;
        lab.Frames(30);

        Assert.Equal(0, lab.PlayCount("rotation"));
        Assert.False(lab.Lab.CanvasManager.buttonRotationIsClicked);
        Assert.Equal(0, lab.Lab.CanvasManager.queuedTurn);
        if (hand is not null) Assert.Equal(0f, hand.LocalRotationZ);
    }
}
