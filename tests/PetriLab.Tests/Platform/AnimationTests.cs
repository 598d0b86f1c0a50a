/*
 * Checks sprite animation from the frame arithmetic up to what a renderer shows.
 * AnimationController picks a frame from a time and a flag, AnimationPlayer feeds it scene time
 * and its own parameter, and SpriteRenderer.DisplayedSprite gives the outcome. SpriteLibrary,
 * which hands out sprites and controllers by name, is tested for its lookup rules.
 */
using PetriLab.Engine;

namespace PetriLab.Tests.Platform;

public class AnimationTests
{
    private static Sprite Frame(string name) => new(name, new PixelImage(1, 1), 100);

    private static readonly Sprite[] Idle = [Frame("idle0"), Frame("idle1"), Frame("idle2")];
    private static readonly Sprite[] Blink = [Frame("blink0"), Frame("blink1")];

    private static AnimationController Controller() => new("doctor", Idle, 10, "IsBlinking", Blink);

    // Ten frames a second; times sit inside a frame, away from the boundaries.
    [Theory]
    [InlineData(0.0, false, "idle0")]
    [InlineData(0.15, false, "idle1")]
    [InlineData(0.25, false, "idle2")]
    [InlineData(0.35, false, "idle0")]
    [InlineData(1.05, false, "idle1")]
    [InlineData(0.05, true, "blink0")]
    [InlineData(0.15, true, "blink1")]
    [InlineData(0.25, true, "blink0")]
    public void FrameAt_loops_and_switches_to_the_parameter_frames(double seconds, bool parameter, string expected)
    {
        // The frame number is the time times ten, wrapped by the length of the chosen list: 1.05 s
        // is frame 10, and 10 mod 3 gives idle1; 0.25 s blinking is frame 2, and 2 mod 2 gives
        // blink0.
        Assert.Equal(expected, Controller().FrameAt(seconds, parameter).Name);
    }

    [Fact]
    public void A_player_shows_frames_by_scene_time_and_its_parameter()
    {
        var scene = TestScenes.Create();
        var obj = scene.CreateObject("doctor");
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Frame("still");
        var player = obj.AddComponent<AnimationPlayer>();
        player.RuntimeAnimatorController = Controller();
        // Three steps of 0.05 s bring the scene to 0.15 s, inside frame 1.
        for (int i = 0; i < 3; i++) scene.RunFrame(0.05);

        Assert.Equal("idle1", renderer.DisplayedSprite()!.Name);
        player.SetBool("IsBlinking", true);
        Assert.True(player.GetBool("IsBlinking"));
        // The switch takes effect without another frame and doesn't restart the clock: 0.15 s is
        // still frame 1, now of the blink list.
        Assert.Equal("blink1", renderer.DisplayedSprite()!.Name);
        // A disabled player no longer overrides the renderer, whose own sprite shows again.
        player.Enabled = false;
        Assert.Equal("still", renderer.DisplayedSprite()!.Name);
    }

    [Fact]
    public void SetBool_with_an_unknown_parameter_throws()
    {
        var scene = TestScenes.Create();
        var player = scene.CreateObject("doctor").AddComponent<AnimationPlayer>();
        player.RuntimeAnimatorController = Controller();

        Assert.Throws<ArgumentException>(() => player.SetBool("IsWinking", true));
        // Parameter names are case-sensitive, and a refused call leaves the real parameter
        // untouched.
        Assert.Throws<ArgumentException>(() => player.SetBool("isblinking", true));
        Assert.False(player.GetBool("IsBlinking"));
    }

    [Fact]
    public void The_library_refuses_unknown_and_repeated_names()
    {
        var library = new SpriteLibrary();
        library.Add(Frame("cell"));
        library.Add(Controller());

        Assert.Equal("cell", library.Sprite("cell").Name);
        Assert.Same(library.LoadController("doctor"), library.LoadController("doctor"));
        // Lookup is case-sensitive too, and a repeated name throws instead of replacing the first
        // entry.
        Assert.Throws<KeyNotFoundException>(() => library.Sprite("Cell"));
        Assert.Throws<KeyNotFoundException>(() => library.LoadController("nurse"));
        Assert.Throws<InvalidOperationException>(() => library.Add(Frame("cell")));
        Assert.Throws<InvalidOperationException>(() => library.Add(Controller()));
    }
}
