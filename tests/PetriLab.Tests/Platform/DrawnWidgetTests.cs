/*
 * Checks that a UI widget moved in fixed steps is drawn evenly between them while its
 * AnchoredPosition keeps the stepped values. SlidingPanel builds a panel that slides up in its
 * fixed-step callback and records each position it reaches. The tests compare
 * DrawnAnchoredPosition and GetDrawnCanvasRect at the scene's DrawTicks with a line computed from
 * the tick of the first move.
 */
using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Tests.Platform;

public class DrawnWidgetTests
{
    private const float Start = -2000f, PerStep = 250f;

    public static TheoryData<double> FrameLengths => new() { 1.0 / 60, 1.0 / 144, 1.0 / 30, 0.035 };

    /// <summary>A panel that slides up by a fixed amount each step until it rests at zero, with a child inside it.</summary>
    private static (Scene scene, WidgetRect panel, WidgetRect child, List<float> ruled, Func<long> firstStep) SlidingPanel()
    {
        var scene = TestScenes.Create();
        var driver = Probe.Make(scene, "panel", []);
        var panel = driver.GameObject.AddComponent<WidgetRect>();
        panel.AnchoredPosition = new Vector2(30, Start);
        var child = scene.CreateObject("label", driver.GameObject).AddComponent<WidgetRect>();
        child.AnchoredPosition = new Vector2(5, 7);
        var ruled = new List<float>();
        long first = -1;
        driver.OnFixed = () =>
        {
            var p = panel.AnchoredPosition;
            if (p.Y >= 0) return;
            if (first < 0) first = scene.Clock.FixedTicks;
            panel.AnchoredPosition = new Vector2(p.X, MathF.Min(p.Y + PerStep, 0f));
            ruled.Add(panel.AnchoredPosition.Y);
        };
        // The first step's tick is handed out as a function, because it is still -1 here and is
        // only set once frames run.
        return (scene, panel, child, ruled, () => first);
    }

    [Theory]
    [MemberData(nameof(FrameLengths))]
    public void A_widget_moved_by_the_steps_is_drawn_evenly_between_them_while_its_position_keeps_the_steps(double dt)
    {
        var (scene, panel, child, ruled, firstStep) = SlidingPanel();
        float lastDrawn = Start;
        for (int frame = 0; frame < 60; frame++)
        {
            scene.RunFrame(dt);
            // At short frame lengths the first frame or frames take no step, so there is no line
            // to compare with yet.
            if (firstStep() < 0) continue;
            // The slide as a line through the steps, one step behind the clock.
            float along = (float)(scene.DrawTicks - (firstStep() - GameClock.FixedStepTicks)) / GameClock.FixedStepTicks;
            // The line starts one step before the first move is recorded: along = 2.5 gives -2000
            // + 250 * 2.5 = -1375. The clamp holds it at Start before that and at zero after the
            // slide.
            float expected = Math.Clamp(Start + PerStep * along, Start, 0f);
            var drawn = panel.DrawnAnchoredPosition(scene.DrawTicks);
            Assert.Equal(expected, drawn.Y, 1e-2f);
            Assert.Equal(30f, drawn.X, 1e-3f);
            Assert.True(drawn.Y >= lastDrawn - 1e-3f && drawn.Y <= panel.AnchoredPosition.Y + 1e-3f);
            lastDrawn = drawn.Y;
            // The child is drawn with its panel, at its own place inside it.
            var childDrawn = child.GetDrawnCanvasRect(scene.DrawTicks);
            var panelDrawn = panel.GetDrawnCanvasRect(scene.DrawTicks);
            Assert.Equal(child.GetCanvasRect().Y - panel.GetCanvasRect().Y, childDrawn.Y - panelDrawn.Y, 1e-2f);
        }
        // 2000 units at 250 a step take eight steps, whatever the frame length.
        Assert.Equal([-1750f, -1500f, -1250f, -1000f, -750f, -500f, -250f, 0f], ruled);
        Assert.Equal(0f, panel.DrawnAnchoredPosition(scene.DrawTicks).Y);
        Assert.Equal(panel.GetCanvasRect(), panel.GetDrawnCanvasRect(scene.DrawTicks));
    }

    [Fact]
    public void A_widget_moved_outside_the_steps_is_drawn_there_at_once()
    {
        var (scene, panel, _, _, _) = SlidingPanel();
        for (int frame = 0; frame < 3; frame++) scene.RunFrame(1.0 / 60);
        // At about 0.05 s two steps are done, so the panel stands at -1500 but is drawn near
        // -1625. This shows a blend was under way, without which the check after the jump would
        // prove nothing.
        Assert.NotEqual(panel.AnchoredPosition, panel.DrawnAnchoredPosition(scene.DrawTicks));

        panel.AnchoredPosition = new Vector2(30, -900);
        Assert.Equal(new Vector2(30, -900), panel.DrawnAnchoredPosition(scene.DrawTicks));
    }
}
