using PetriLab.Art.Pictures;
using PetriLab.Art.Sound;
using PetriLab.Desktop.Fonts;
using PetriLab.Desktop.Rendering;
using PetriLab.Potions;

namespace PetriLab.Bench;

/// <summary>
/// How many pixels a frame's draws cover against the window's own, in the main menu, in play, with
/// the bonus menu open and at game over: all the draw commands of the frame, and those the renderer
/// draws, from the last one that hides the whole canvas; then what is left once a plain backdrop
/// there is the clear and the table's back and bare cells are one baked quad. The frames are the
/// real scene's, recorded headless in the 540 × 960 window of a `--frames` run.
/// </summary>
public static class OverdrawRun
{
    private const double Dt = 1.0 / 60;

    public static int Report()
    {
        var found = FontChoice.Load(null, out string problem);
        if (found is not { } font)
        {
            Console.Error.WriteLine("error: " + problem);
            return 1;
        }
        using var fonts = font.Fonts;
        var text = new TextPainter(fonts);
        var lab = new HeadlessLab(1, new ArtBook(), new SoundBook());
        var gm = lab.Lab.GameManager;
        var recorder = new FrameRecorder();
        var opaque = new OpaqueSprites();
        var table = new TableCells(TableLook.Of(lab.Scene.Services.Library));
        void Measure(string moment)
        {
            recorder.Record(lab.Scene);
            var list = recorder.Show();
            long window = (long)list.WindowWidth * list.WindowHeight;
            int first = Overdraw.FirstSeen(list, opaque);
            long all = 0, drawn = 0, cheap = 0;
            int cheapCount = 0;
            bool cleared = list.Count > first && list[first] is { Kind: DrawKind.Rectangle, Sprite: null, Tint.A: 255 } backdrop && backdrop.Target.Contains(list.Canvas);
            bool baked = table.Find(list, first);
            for (int i = 0; i < list.Count; i++)
            {
                long covered = Overdraw.PixelsCovered(list[i], list.Canvas,
                    c => text.Box(c.Text!, c.PixelSize, c.Position, c.Horizontal, c.Target.Width));
                all += covered;
                if (i < first) continue;
                drawn += covered;
                if ((cleared && i == first) || (baked && table.Holds(i))) continue;
                cheapCount++;
                cheap += baked && i == table.BackIndex ? (long)table.Box.Width * table.Box.Height : covered;
            }
            Console.WriteLine($"{moment}: window {list.WindowWidth} x {list.WindowHeight} ({window} px); " +
                $"all {list.Count} commands cover {all} px ({(double)all / window:F2} windows); " +
                $"drawn from command {first}: {list.Count - first} commands, {drawn} px ({(double)drawn / window:F2} windows); " +
                $"cleared and baked: {cheapCount} commands, {cheap} px ({(double)cheap / window:F2} windows)");
        }

        Run(lab, 0.5);
        Measure("main menu");
        gm.RunGame();
        Run(lab, 4);
        Measure("in play");
        gm.playerProgressRef.playerScore = Bonus.ScoreStep;
        Run(lab, 1.5);
        Measure("bonus menu");
        gm.gameIsOver = true;
        gm.OnGameIsOver();
        Run(lab, 1.5);
        Measure("game over");
        return 0;
    }

    private static void Run(HeadlessLab lab, double seconds)
    {
        for (double t = 0; t < seconds; t += Dt) lab.Scene.RunFrame(Dt);
    }
}
