/*
 * Checks how a sprite's overlay mark is placed, sized and tinted in the draw list, without opening
 * the program's window. The constructor builds one scene with the same marked sprite shown twice,
 * as a world piece and as a stretched canvas card, and runs a frame. Each test then changes the
 * scene if it needs to, records it and reads the commands by index: the piece, its mark, the card,
 * its mark. A change in drawing order would therefore break the indices used here.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PetriLab.Desktop.Rendering;
using PetriLab.Engine;
using PetriLab.Tests.Harness;
using PetriLab.Tests.Platform;

namespace PetriLab.Tests.Desktop;

[Collection(SceneCollection.Name)]
public sealed class SpriteOverlayDrawTests
{
    private readonly Scene scene = TestScenes.Create();
    private readonly FrameRecorder recorder = new();
    private readonly SpriteRenderer piece;
    private readonly UiImage card;

    /// <summary>A 64-pixel picture whose 32-pixel mark is drawn 16 pixels wide, centred 16 pixels right of and below its middle.</summary>
    public SpriteOverlayDrawTests()
    {
        var marked = new Sprite("block", new PixelImage(64, 64), 64)
        {
            Overlay = new SpriteOverlay(new Sprite("mark", new PixelImage(32, 32), 64), 48, 48, 16),
        };
        var obj = scene.CreateObject("piece");
        obj.LocalPosition = new System.Numerics.Vector3(1, 2, 0);
        piece = obj.AddComponent<SpriteRenderer>();
        piece.Sprite = marked;
        // The colour channels differ from each other and from the alpha, so a mark that took on
        // the piece's tint would show up in the comparison.
        piece.Color = new RgbaColor(0.2f, 0.4f, 0.6f, 0.5f);
        var canvas = scene.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var widget = scene.CreateObject("card", canvas);
        widget.AddComponent<WidgetRect>().SetFixed(100, 100, 320, 160);
        card = widget.AddComponent<UiImage>();
        card.Sprite = marked;
        scene.RunFrame(0.02);
    }

    private DrawList Drawn()
    {
        recorder.Record(scene);
        return recorder.Show();
    }

    /// <summary>The mark moves with the piece as it turns and flips, but is itself drawn upright and unflipped.</summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 1f)]
    [InlineData(90f, 1f, 1f, -1f)]
    [InlineData(180f, 1f, -1f, -1f)]
    [InlineData(0f, -1f, -1f, 1f)]
    public void A_sprite_s_overlay_follows_it_upright_in_white_at_its_alpha(float turn, float flipX, float right, float down)
    {
        // A positive turn is counterclockwise: at 90 degrees an offset of 16 right and 16 down
        // becomes 16 right and 16 up, hence a down factor of -1.
        piece.GameObject.LocalRotationZ = turn;
        piece.GameObject.LocalScale = new System.Numerics.Vector3(flipX, 1, 1);

        var list = Drawn();

        DrawCommand sprite = list[0], mark = list[1];
        Assert.Equal("block", sprite.Sprite!.Name);
        Assert.Equal("mark", mark.Sprite!.Name);
        // Screen pixels for each pixel of the 64-pixel picture; measuring against the drawn sprite
        // keeps the expected values free of the camera's scale.
        float pixel = sprite.Size.X / 64f;
        Assert.Equal(sprite.Position.X + 16 * pixel * right, mark.Position.X, 2);
        Assert.Equal(sprite.Position.Y + 16 * pixel * down, mark.Position.Y, 2);
        Assert.Equal(0f, mark.Rotation);
        Assert.Equal(SpriteEffects.None, mark.Effects);
        Assert.Equal(16 * pixel, mark.Size.X, 3);
        Assert.Equal(16 * pixel, mark.Size.Y, 3);
        // White with its alpha multiplied in: at alpha 0.5 all four channels are 0.5, and nothing
        // of the piece's own colour is left.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), mark.Tint);
    }

    [Fact]
    public void A_stretched_picture_s_overlay_keeps_its_place_on_it_and_stays_square()
    {
        var list = Drawn();

        var picture = list[2].Target;
        var mark = list[3];
        Assert.Equal("mark", mark.Sprite!.Name);
        // The card is 320 x 160 canvas units: the mark sits three quarters across and down, as wide as the square mean of both scales.
        float kx = picture.Width / 64f, ky = picture.Height / 64f;
        // At one pixel a canvas unit the scales are 5 and 2.5, so the side is the root of 12.5
        // times 16, about 56.6.
        float side = MathF.Sqrt(kx * ky) * 16;
        // Targets are whole-pixel rectangles, so the centre and side may be a pixel off the exact
        // value.
        Assert.InRange(mark.Target.Center.X, picture.X + 48 * kx - 1, picture.X + 48 * kx + 1);
        Assert.InRange(mark.Target.Center.Y, picture.Y + 48 * ky - 1, picture.Y + 48 * ky + 1);
        Assert.InRange(mark.Target.Width, side - 1, side + 1);
        Assert.Equal(mark.Target.Width, mark.Target.Height);
    }

    [Fact]
    public void With_overlays_off_only_the_sprites_are_drawn_and_the_frame_changes_at_once()
    {
        // Records a frame with the overlays on, for the next recording to differ from. No scene
        // frame runs in between, so the switch alone must make the change.
        Drawn();

        scene.ShowSpriteOverlays = false;

        Assert.True(recorder.Record(scene));
        var list = recorder.Show();
        Assert.Equal(["block", "block"], Enumerable.Range(0, list.Count).Select(i => list[i].Sprite!.Name));
    }
}
