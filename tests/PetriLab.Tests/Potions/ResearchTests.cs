/*
 * Checks the research action, which spends a point to throw the hand shape back into the pool and
 * bring the waiting shape forward. GameWithPoints gives a test a fresh lab with a chosen number of
 * points, and PressSpace or a press on the canvas button triggers the action. The tests then
 * follow the hand-over in time: the new hand shape comes after about a quarter second and the next
 * waiting shape half a second later. In between, further presses must be refused.
 */
using System.Numerics;
using PetriLab.Engine;
using PetriLab.Persistence;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Potions;

[Collection(SceneCollection.Name)]
public sealed class ResearchTests
{
    /// <summary>
    /// The closing frame lets the canvas take in the new points before a test presses anything.
    /// </summary>
    private static LabHarness GameWithPoints(int points)
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.PutInHand("Block_04");
        lab.Progress.player_Research = points;
        lab.Frame();
        return lab;
    }

    /// <summary>
    /// The key press is read in a frame, so one short frame of 0.01 seconds follows it.
    /// </summary>
    private static void PressSpace(LabHarness lab)
    {
        lab.Input.PressKey(GameKey.Space);
        lab.Frame(0.01);
    }

    [Fact]
    public void Research_throws_the_hand_shape_back_and_the_waiting_shape_moves_in_a_quarter_second_later()
    {
        var lab = GameWithPoints(3);
        var thrown = lab.Hand;
        var waiting = lab.Pool.go_waitingBlockShape!;
        var cm = lab.Lab.CanvasManager;
        // The action is started through the button here, at the centre of its canvas rectangle;
        // the other tests use the key.
        lab.PressCanvas(cm.buttonResearch.RequireComponent<WidgetRect>().GetCanvasRect().Centre);

        Assert.Equal(2, lab.Progress.player_Research);
        Assert.Equal(1, lab.PlayCount("research"));
        Assert.True(cm.buttonResearchIsClicked);
        Assert.Same(thrown, lab.Game.blockRemovingOnResearch);
        Assert.Equal(lab.Pool.GameObject.Position, thrown.GameObject.Position);
        Assert.False(thrown.isActive || thrown.isWaiting || thrown.isDraging);
        Assert.Same(lab.Pool.GameObject, thrown.GameObject.Parent);
        // The thrown shape goes to the end of the pool's list, inactive, reparented and dimmed. A
        // flag left over would make it act as if it were still in hand.
        Assert.Same(thrown.GameObject, lab.Pool.blocksList[^1]);
        Assert.Equal(new Vector3(1.15f), thrown.GameObject.LocalScale);
        Assert.All(thrown.Pieces, p => Assert.Equal((-1000, p.notActiveColor), (p.pieceSprite.SortingOrder, p.pieceSprite.Color)));

        Assert.Equal(0.23, lab.SecondsUntil(() => lab.Pool.go_activeBlockShape == waiting));
        Assert.Same(waiting, lab.Game.activeBlockInPlayerHand!.GameObject);
        // The button stays locked until this second step is done, so buttonResearchIsClicked is
        // checked after it and not after the hand-over.
        Assert.Equal(0.50, lab.SecondsUntil(() => lab.Pool.go_waitingBlockShape is not null));
        Assert.False(cm.buttonResearchIsClicked);
        Assert.False(lab.Game.gameIsOver);
    }

    [Fact]
    public void A_second_press_is_refused_until_the_next_waiting_shape_is_dealt()
    {
        var lab = GameWithPoints(3);
        PressSpace(lab);
        // Waiting until the waiting place is empty puts the next press into the gap between the
        // two steps, where there is a shape in hand but none to replace it.
        lab.SecondsUntil(() => lab.Pool.go_waitingBlockShape is null);
        var hand = lab.Pool.go_activeBlockShape;
        PressSpace(lab);
        Assert.Equal(2, lab.Progress.player_Research);
        Assert.Same(hand, lab.Pool.go_activeBlockShape);

        lab.SecondsUntil(() => lab.Pool.go_waitingBlockShape is not null);
        // A frame passes after the deal before the third press, which must be accepted and
        // charged: points go from 2 to 1.
        lab.Frame();
        PressSpace(lab);
        Assert.Equal(1, lab.Progress.player_Research);
        Assert.Equal(2, lab.PlayCount("research"));
    }

    [Theory]
    [InlineData("no points")]
    [InlineData("dragged")]
    [InlineData("held by the pointer")]
    [InlineData("already clicked")]
    [InlineData("bonus menu open")]
    [InlineData("no waiting shape yet")]
    public void A_refused_press_changes_nothing(string state)
    {
        // Apart from the "no points" case there are two points, so a refusal there must come from
        // the state and not from a lack of points.
        var lab = GameWithPoints(state == "no points" ? 0 : 2);
        var cm = lab.Lab.CanvasManager;
        var rest = lab.Hand.GameObject.Position;
        switch (state)
        {
            case "dragged":
                lab.HoverHandOver(4, 4);
                lab.Frame();
                break;
            case "held by the pointer":
                // Only the finger lift moves a pressed shape out of the hand area; a mouse press leaves it there.
                lab.Settings.SetString(StoredSettings.FingerLift, "true");
                lab.Press(new Vector2(rest.X, rest.Y));
                break;
            case "already clicked":
                cm.buttonResearchIsClicked = true;
                break;
            case "bonus menu open":
                lab.Lab.Bonus.LoadBonusOnContinue("red", "green", "blue");
                lab.Frame();
                break;
            case "no waiting shape yet":
                lab.SetHandKeys("green");
                lab.DropHandOn(6, 3);
                // The drop moves the waiting shape into the hand, and the press comes before the
                // next one is dealt.
                lab.SecondsUntil(() => lab.Pool.go_waitingBlockShape is null);
                break;
        }
        var hand = lab.Pool.go_activeBlockShape;
        // One case sets this flag itself, so it is compared with its earlier value and not simply
        // with false.
        bool clicked = cm.buttonResearchIsClicked;
        lab.Audio.Events.Clear();
        PressSpace(lab);

        Assert.Equal(state == "no points" ? 0 : 2, lab.Progress.player_Research);
        Assert.Same(hand, lab.Pool.go_activeBlockShape);
        Assert.True(hand!.RequireComponent<PetriLab.Shapes.BlockShape>().isActive);
        Assert.Equal(clicked, cm.buttonResearchIsClicked);
        Assert.Equal(0, lab.PlayCount("research"));
    }

    [Fact]
    public void Research_in_the_moment_after_a_shape_reaches_the_hand_leaves_the_game_going_with_a_shape_in_hand()
    {
        var lab = GameWithPoints(2);
        lab.SetHandKeys("green");
        lab.DropHandOn(6, 3);
        lab.SecondsUntil(() => lab.Pool.go_waitingBlockShape is null);
        PressSpace(lab);
        // Two seconds cover both steps of a deal, so a shape lost by a wrongly accepted press
        // would show up here.
        lab.Advance(2);
        var hand = lab.Pool.go_activeBlockShape!;
        Assert.True(hand.ActiveSelf);
        Assert.True(hand.RequireComponent<PetriLab.Shapes.BlockShape>().isActive);
        Assert.NotNull(lab.Pool.go_waitingBlockShape);
        Assert.False(lab.Game.gameIsOver);
        PressSpace(lab);
        // Going from 2 to 1 shows that the early press cost nothing and the later one was charged
        // once.
        Assert.Equal(1, lab.Progress.player_Research);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void On_a_table_where_nothing_fits_the_game_ends_half_a_second_after_the_new_shape_unless_a_point_is_left(int points, bool over)
    {
        var lab = GameWithPoints(points);
        // With the table full no shape fits, so a remaining research point is what keeps the game
        // going: starting with 1 leaves 0 and ends it, starting with 2 leaves 1 and does not.
        Board.Apply(lab, Board.Full());
        var waiting = lab.Pool.go_waitingBlockShape!;
        PressSpace(lab);
        Assert.Equal(0.25, lab.SecondsUntil(() => lab.Pool.go_activeBlockShape == waiting));
        // Steps of 0.01 seconds stop just short of the half second; the single step after the
        // check reaches it, which pins the fit test to that moment.
        lab.Advance(0.49, dt: 0.01);
        Assert.False(lab.Game.gameIsOver);
        lab.Advance(0.01, dt: 0.01);
        Assert.Equal(over, lab.Game.gameIsOver);
        // The game over panel comes after the final board has been shown, so that stage is passed
        // before the panel is checked.
        if (over) lab.PastFinalBoard();
        lab.Frame();
        Assert.Equal(over, lab.Lab.CanvasManager.go_panelGameOver.ActiveSelf);
        if (over) return;

        PressSpace(lab);
        Assert.Equal(0, lab.Progress.player_Research);
        // The last point is now spent, so the same two waits apply: 0.25 plus 0.5 seconds is 0.75,
        // just under the limit.
        Assert.True(lab.SecondsUntil(() => lab.Game.gameIsOver) < 0.8);
    }

    [Fact]
    public void The_counter_shows_the_points_and_the_button_lights_only_with_a_point_and_the_shape_at_rest()
    {
        var lab = GameWithPoints(0);
        var cm = lab.Lab.CanvasManager;
        // A delegate reads the three values anew at each call, so one tuple comparison covers the
        // text and both colours.
        var look = () => (cm.playerResearchPoints.Text, cm.buttonResearch_IMG.Color, cm.playerResearchPoints.Color);
        var dim = (new RgbaColor(1, 1, 1, 0.25f), new RgbaColor(1, 1, 1, 0.25f));
        Assert.Equal(("x 0", dim.Item1, dim.Item2), look());

        lab.Progress.player_Research = 5;
        lab.Frame();
        Assert.Equal(("x 5", new RgbaColor(0, 1, 1, 1), new RgbaColor(1, 1, 1, 1)), look());

        // The points stay at 5 while the shape is dragged, so the dimming must come from the shape
        // being away from its rest.
        lab.HoverHandOver(4, 4);
        lab.Frame();
        Assert.Equal(("x 5", dim.Item1, dim.Item2), look());
    }
}
