/*
 * Brings the lab to one screen per case, records a single frame and compares two places in its
 * draw order: that of the last sprite and that of the last opaque, sprite-less rectangle
 * containing the whole canvas. The panel cases expect the rectangle to come later; plain play
 * expects it earlier or absent.
 */
using PetriLab.Desktop.Rendering;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Desktop;

/// <summary>Nothing of the play screen shows through the full-screen panels: an opaque fill over the whole canvas comes after every world sprite.</summary>
[Collection(SceneCollection.Name)]
public sealed class MenuCoverDrawTests
{
    [Theory]
    [InlineData("main menu", true)]
    [InlineData("options", true)]
    [InlineData("in-game menu", true)]
    [InlineData("game over", true)]
    [InlineData("play", false)]
    public void A_full_screen_panel_hides_the_world_under_it(string screen, bool covered)
    {
        var lab = new LabHarness(seed: 3);
        var cm = lab.Lab.CanvasManager;
        lab.Frames(3);
        if (screen != "main menu" && screen != "options") lab.StartGame();
        switch (screen)
        {
            case "options": cm.MenuOptions(); break;
            case "in-game menu": cm.Panel_GameMode(); break;
            case "game over": lab.LoseGame(); break;
        }
        lab.Frames(60);

        var recorder = new FrameRecorder();
        recorder.Record(lab.Scene);
        var picture = recorder.Show();
        // Both start at -1, so a frame with no cover compares as false, as the play case expects.
        // The first assert is needed because a cover at index 0 would otherwise beat -1 in a frame
        // without sprites.
        int lastWorldSprite = -1, cover = -1;
        for (int i = 0; i < picture.Count; i++)
        {
            var c = picture[i];
            if (c.Kind == DrawKind.Sprite) lastWorldSprite = i;
            else if (c.Kind == DrawKind.Rectangle && c.Sprite is null && c.Tint.A == 255 && c.Target.Contains(picture.Canvas)) cover = i;
        }

        Assert.True(lastWorldSprite >= 0, "the world draws something");
        Assert.Equal(covered, cover > lastWorldSprite);
    }
}
