/*
 * Checks the hint that a key press shows on the play screen: which cells it lights, for how long,
 * and that the game's state stays as it was. Each test sets up a lab, presses the hint key, runs
 * one frame and reads the scene's MoveHint component. The expected move comes either from a second
 * planner given the hint's own seed or from a board that leads to one known cure.
 */
using System.Numerics;
using PetriLab.Engine;
using PetriLab.Planner;
using PetriLab.Potions;
using PetriLab.Rules;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Autoplay;

[Collection(SceneCollection.Name)]
public sealed class MoveHintTests
{
    /// <summary>Everything of the game a hint must leave alone: every cell, both shapes and their pieces, the counters and the turn's flags.</summary>
    private static string State(LabHarness lab)
    {
        // The state becomes one string, so a single equality check covers it all. A field left out
        // here could change under a hint without failing a test.
        var parts = new List<string>();
        for (int column = 0; column < 10; column++)
            for (int row = 0; row < 10; row++)
            {
                var c = lab.Cell(column, row);
                parts.Add($"{c.GameObject.Name}/{c.tableBlockName}/{c.isEmpty}/{c.slotWithVirus}/{c.isPotion}/{c.isHighlighted}/{c.scoreWasAdded}");
            }
        foreach (var shape in new[] { lab.Hand, lab.Waiting! })
        {
            parts.Add($"{shape.GameObject.Name}@{shape.GameObject.Position}/{shape.isActive}/{shape.isWaiting}/{shape.isDraging}");
            parts.AddRange(shape.Pieces.Select(p => $"{p.colorThisPiece}@{p.GameObject.Position}"));
        }
        var p = lab.Progress;
        parts.Add($"{p.playerScore}/{p.playerVirusKills}/{p.player_Research}/{lab.Game.gameIsOver}/{lab.Game.matchWasFound}/{lab.Lab.CanvasManager.buttonRotationIsClicked}");
        parts.AddRange(ColourNames.PotionOrder.Select(colour => p.PotionCount(colour).ToString()));
        return string.Join("|", parts);
    }

    /// <summary>
    /// The component is looked up by type among all scene objects, so the lab's scene must hold
    /// one.
    /// </summary>
    private static MoveHint Hint(LabHarness lab) => lab.Scene.AllObjects.Select(o => o.GetComponent<MoveHint>()).First(h => h is not null)!;

    private static IEnumerable<Vector2> Lit(MoveHint hint) =>
        hint.Markers.Where(m => m.Enabled).Select(m => new Vector2(m.GameObject.Position.X, m.GameObject.Position.Y));

    [Fact]
    public void The_hint_key_lights_the_planners_move_for_two_seconds_and_changes_nothing()
    {
        var lab = new LabHarness(seed: 8);
        lab.StartGame();
        var board = (string[])Board.Empty.Clone();
        board[3] = "..Rr..G...";
        Board.Apply(lab, board);
        lab.Frames(5);
        // Planned before the key is pressed, with the same seed and on the same table, so that the
        // hint's planner should reach the same move.
        var expected = new MovePlanner(lab.Lab, new GameRandom(MoveHint.PlannerSeed)).Plan();
        string before = State(lab);
        var hint = Hint(lab);

        lab.Input.PressKey(GameKey.Hint);
        lab.Frame();

        Assert.Equal((expected.Kind, expected.Column, expected.Row, expected.Turns), (hint.Shown!.Kind, hint.Shown.Column, hint.Shown.Row, hint.Shown.Turns));
        // Markers stand at world positions equal to column and row, and the comparison is ordered:
        // the enabled markers must follow the order of the move's cells.
        Assert.Equal(expected.Cells.Select(c => new Vector2(c.column, c.row)), Lit(hint));
        Assert.Equal(expected.Turns > 0, hint.TurnArrow.Enabled);
        // Stops 0.1 s short of the end, then goes 0.2 s on, which brackets the moment the hint
        // goes out.
        lab.Advance(MoveHint.Seconds - 0.1);
        Assert.NotNull(hint.Shown);
        lab.Advance(0.2);
        Assert.Null(hint.Shown);
        Assert.Empty(Lit(hint));
        Assert.Equal(before, State(lab));
    }

    [Fact]
    public void A_potion_move_lights_the_potion_and_its_cell()
    {
        var lab = new LabHarness(seed: 8);
        lab.StartGame();
        var board = (string[])Board.Empty.Clone();
        board[3] = "...g......";
        Board.Apply(lab, board);
        // PotionCount returns a reference, so this assignment changes the stored count.
        lab.Progress.PotionCount(ColourNames.Green) = 1;
        var hint = Hint(lab);

        lab.Input.PressKey(GameKey.Hint);
        lab.Frame();

        Assert.Equal(MoveKind.Cure, hint.Shown!.Kind);
        var slot = lab.Game.potionsList.Select(s => s.RequireComponent<Potion>()).First(p => p.Colour == ColourNames.Green).startPotision;
        Assert.Equal([new Vector2(3, 6), new Vector2(slot.X, slot.Y)], Lit(hint));
    }

    [Fact]
    public void The_hint_key_does_nothing_off_the_play_screen()
    {
        var lab = new LabHarness(seed: 8);
        // StartGame is not called, so the lab is still off the play screen when the key is
        // pressed.
        lab.Frames(5);
        var hint = Hint(lab);

        lab.Input.PressKey(GameKey.Hint);
        lab.Frame();

        Assert.Null(hint.Shown);
        Assert.Empty(Lit(hint));
    }

    [Theory]
    [InlineData(1280, 800, 100)]
    [InlineData(800, 1280, 150)]
    public void The_turn_arrow_stands_on_the_rotation_button_wherever_the_layout_puts_it(int width, int height, int percent)
    {
        var lab = new LabHarness(seed: 8, presetSettings: s => s.SetInt("TEXT_SIZE", percent));
        lab.Scene.Camera.Letterbox.SetWindowSize(width, height);
        lab.StartGame();
        var hint = Hint(lab);

        lab.Input.PressKey(GameKey.Hint);
        lab.Frame();

        var button = lab.Scene.Find("RotationButton")!.Position;
        // Makes sure the layout really moved the button; at its default place, an arrow with a
        // fixed position would pass too.
        Assert.NotEqual(PetriLab.Scenes.LabLayout.RotationButton, button);
        Assert.Equal(button, hint.TurnArrow.GameObject.Position);
    }
}
