using PetriLab.Art.Pictures;
using PetriLab.Scenes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Field;

[Collection(SceneCollection.Name)]
public sealed class VirusLookTests
{
    /// <summary>
    /// A virus dropped on the table and the same virus waiting on a shape play one loop in step:
    /// at every moment both show the picture of their colour that the loop gives for that moment.
    /// </summary>
    [Theory]
    [InlineData("yellow_virus", "yellow")]
    [InlineData("orange_virus", "orange")]
    [InlineData("perple_virus", "perple")]
    [InlineData("light_blue_virus", "light_blue")]
    public void A_virus_on_a_cell_and_on_a_piece_play_its_colours_loop_together(string virusKey, string colourKey)
    {
        var lab = new LabHarness(3);
        lab.StartGame();
        lab.PutInHand("Block_04");
        lab.Hand.LoadBlockShape("Block_04", virusKey, null, null, null);
        lab.DropHandOn(2, 3);
        lab.Frames(5);
        var cell = lab.Cell(2, 3);
        Assert.Equal(virusKey, cell.GameObject.Name);
        var waiting = lab.Waiting!;
        waiting.LoadBlockShape(waiting.GameObject.Name, virusKey, virusKey, virusKey, virusKey);
        var piece = waiting.colorBlockSprite[0];
        var onCell = cell.table_FilledBlock_Sprite;

        var loop = ArtBook.VirusLoop;
        var seen = new HashSet<string>();
        for (int frame = 0; frame < 150; frame++, lab.Frame())
        {
            double at = lab.Scene.Clock.Time * LabArt.VirusFramesPerSecond;
            if (at - Math.Floor(at) is < 0.05 or > 0.95) continue;
            string expected = $"virus_{colourKey}_{loop[(int)Math.Floor(at) % loop.Count]}";
            Assert.Equal(expected, onCell.DisplayedSprite()?.Name);
            Assert.Equal(expected, piece.DisplayedSprite()?.Name);
            seen.Add(expected);
        }
        Assert.Equal(ArtBook.VirusFrames, seen.Count);
    }
}
