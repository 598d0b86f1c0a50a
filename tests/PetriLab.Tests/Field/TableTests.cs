/*
 * Checks the ten-by-ten table: how cells are indexed, how a new table is revealed over fixed
 * steps, when an explosion goes away, and what recolouring does to a cell. The two reveal tests
 * build a LabHarness themselves, so that RevealSteps can activate the table and watch the empty
 * looks appear; the others start from TableScene.Ready. Those set state straight on a cell's
 * fields, run frames or RecolorTableBlock, and read the same fields back.
 */
using PetriLab.Field;
using PetriLab.Rules;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Field;

/// <summary>
/// Test classes in the same xUnit collection run one after another, so the scene tests never
/// overlap.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class TableTests
{
    /// <summary>Shows the table the way a new game does and counts fixed steps until each cell's empty look appears.</summary>
    private static int[] RevealSteps(LabHarness lab)
    {
        // Zero means "not seen yet", which is why the loop counts from 1. A cell that never shows
        // keeps its zero and fails either caller's comparison.
        var steps = new int[100];
        lab.Table.GameObject.SetActive(true);
        // This frame of zero length runs before the count begins, so step 1 is the first full step
        // after activation.
        lab.Frame(0);
        // Eighty steps leave a margin over the 66 that the last cell needs.
        for (int step = 1; step <= 80; step++)
        {
            lab.Frame();
            var cells = lab.Table.blocks_PlayableArea;
            for (int i = 0; i < cells.Count; i++)
                if (steps[i] == 0 && cells[i].RequireComponent<TableBlock>().go_empty_Block.ActiveSelf) steps[i] = step;
        }
        return steps;
    }

    [Fact]
    public void Cells_register_column_by_column_and_are_found_both_ways()
    {
        var lab = TableScene.Ready();
        var cells = lab.Table.blocks_PlayableArea;
        Assert.Equal(100, cells.Count);
        // The list index is column * 10 + row, so index 37 is column 3, row 7.
        for (int i = 0; i < 100; i++) Assert.Same(lab.Table.allBlocks[i / 10, i % 10], cells[i]);
        var cell = lab.Cell(3, 7);
        Assert.Same(cells[37], cell.GameObject);
        Assert.Equal("( 3, 7 )", cell.positionIn2DArray);
        Assert.Equal((3, 7), (cell.column, cell.row));
        Assert.All(cells, c => Assert.Equal(ColourNames.BlockBlank, c.Name));
    }

    [Fact]
    public void A_new_table_is_revealed_cell_by_cell_one_and_a_half_cells_a_step()
    {
        var steps = RevealSteps(new LabHarness());
        // One and a half cells a step puts cell i at step i / 1.5 rounded up: cell 2 at 1.33, so
        // step 2; cell 3 at step 2; cell 4 at 2.67, so step 3; cell 99 at step 66. Cell 0 would
        // give 0, and Max lifts it to the first step.
        for (int i = 0; i < 100; i++) Assert.Equal(Math.Max(1, (int)Math.Ceiling(i / 1.5)), steps[i]);
        Assert.Equal(66, steps[99]);
    }

    [Fact]
    public void With_a_saved_game_waiting_every_cell_shows_at_the_first_step()
    {
        var lab = new LabHarness(presetSettings: s => s.SetInt("ActiveGames", 1));
        Assert.All(RevealSteps(lab), step => Assert.Equal(1, step));
    }

    [Fact]
    public void An_explosion_hides_at_the_23rd_step_after_it_is_first_counted()
    {
        var lab = TableScene.Ready();
        var cell = lab.Cell(4, 4);
        cell.go_red_virus_expl.SetActive(true);
        // The explosion is still up after 22 steps; the next one hides it and puts its counter
        // back to 0, ready for another explosion in this cell.
        lab.Frames(22);
        Assert.True(cell.go_red_virus_expl.ActiveSelf);
        lab.Frame();
        Assert.False(cell.go_red_virus_expl.ActiveSelf);
        Assert.Equal(0, cell.timeForExplEffect);
    }

    [Theory]
    [InlineData("perple_virus", true, 4)]
    [InlineData("green", false, 6)]
    public void Recolouring_a_highlighted_cell_makes_it_the_piece_on_it(string key, bool virus, int cellOrder)
    {
        var lab = TableScene.Ready();
        var cell = lab.Cell(2, 2);
        cell.isHighlighted = true;
        // The object's name and tableBlockName both carry the piece's key, and both must survive
        // the recolouring.
        cell.GameObject.Name = cell.tableBlockName = key;
        cell.RecolorTableBlock();
        Assert.Equal((key, key, false, virus, false), (cell.GameObject.Name, cell.tableBlockName, cell.isEmpty, cell.slotWithVirus, cell.isHighlighted));
        Assert.Equal(virus, cell.spriteAnimation.Enabled);
        // A virus is drawn by an animator controller and a plain piece by a still sprite, so
        // cellOrder indexes a different array in each case.
        if (virus) Assert.Same(cell.virusController[cellOrder], cell.spriteAnimation.RuntimeAnimatorController);
        else Assert.Same(cell.sprites[cellOrder], cell.table_FilledBlock_Sprite.Sprite);
        Assert.True(cell.go_filled_Block.ActiveSelf);
    }

    [Fact]
    public void Recolouring_a_cell_that_is_neither_highlighted_nor_empty_changes_only_the_highlight()
    {
        var lab = TableScene.Ready();
        var cell = lab.Cell(5, 5);
        // The two names differ on purpose: if recolouring copied one to the other, the final
        // comparison would show it.
        cell.GameObject.Name = "red";
        cell.tableBlockName = "blue";
        cell.isEmpty = false;
        cell.slotWithVirus = true;
        cell.RecolorTableBlock();
        Assert.Equal(("red", "blue", true, false), (cell.GameObject.Name, cell.tableBlockName, cell.slotWithVirus, cell.isHighlighted));
    }

    [Fact]
    public void Each_colour_finds_its_explosion_and_potion_block_at_its_child_index()
    {
        var lab = TableScene.Ready();
        var cell = lab.Cell(1, 1);
        var explosions = new Dictionary<GameColour, PetriLab.Engine.SceneObject>
        {
            [ColourNames.Yellow] = cell.go_yellow_virus_expl,
            [ColourNames.White] = cell.go_white_virus_expl,
            [ColourNames.Red] = cell.go_red_virus_expl,
            [ColourNames.Orange] = cell.go_orange_virus_expl,
            [ColourNames.Purple] = cell.go_purple_virus_expl,
            [ColourNames.LightBlue] = cell.go_lightblue_virus_expl,
            [ColourNames.Green] = cell.go_green_virus_expl,
            [ColourNames.Blue] = cell.go_blue_virus_expl,
        };
        var potionBlocks = new Dictionary<GameColour, PetriLab.Engine.SceneObject>
        {
            [ColourNames.Yellow] = cell.go_yellow_potion_block,
            [ColourNames.White] = cell.go_white_potion_block,
            [ColourNames.Red] = cell.go_red_potion_block,
            [ColourNames.Orange] = cell.go_orange_potion_block,
            [ColourNames.Purple] = cell.go_purple_potion_block,
            [ColourNames.LightBlue] = cell.go_lightblue_potion_block,
            [ColourNames.Green] = cell.go_green_potion_block,
            [ColourNames.Blue] = cell.go_blue_potion_block,
        };
        // The dictionaries above name the fields by hand, so this loop compares two independent
        // sources: the child index held by the colour and the field on the cell. A colour in
        // CellOrder without an entry there fails with a KeyNotFoundException.
        foreach (var colour in ColourNames.CellOrder)
        {
            Assert.Same(cell.GameObject.GetChild(colour.ExplosionChild), explosions[colour]);
            Assert.Same(cell.GameObject.GetChild(colour.PotionBlockChild), potionBlocks[colour]);
            Assert.Equal(colour.ColourKey + "_potion_block", potionBlocks[colour].Name);
        }
        Assert.Same(cell.go_filled_Block, cell.GameObject.GetChild(0));
        Assert.Same(cell.go_empty_Block, cell.GameObject.GetChild(1));
    }
}
