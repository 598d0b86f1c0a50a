/*
 * Runs the game through LabHarness at text sizes of 100, 125 and 150 percent and checks where
 * things end up. The sweep over the screens takes a draw list and a harness from
 * GlyphHeightTests.Show and collects complaints from TextFaults and ButtonFaults, while the other
 * tests build a harness of their own and compare scales, positions and sizes with fixed figures,
 * between two runs or before and after a change. Walk gathers the widgets and OnScreen turns their
 * canvas rectangles into window pixels, so that texts, buttons, table and window can be compared
 * in one unit.
 */
using System.Numerics;
using PetriLab.Desktop.Fonts;
using PetriLab.Desktop.Rendering;
using PetriLab.Engine;
using PetriLab.Rules;
using PetriLab.Tests.Harness;
using RectangleF = System.Drawing.RectangleF;

namespace PetriLab.Tests.Desktop;

/// <summary>
/// At each text and interface size, on every screen, in both languages
/// and both arrangements of a laptop's window, nothing is cut or covered: each text's ink lies inside
/// its rectangle and the window and clear of every other text's, and the buttons a player can reach
/// lie inside the window, clear of each other and of the table. Worked out from the laid-out
/// rectangles and the texts of the draw list, at the sizes they are drawn.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class InterfaceSizeTests
{
    public static TheoryData<int, int, bool, int> Windows()
    {
        var data = new TheoryData<int, int, bool, int>();
        foreach (var (width, height) in new[] { (1280, 800), (800, 1280) })
            foreach (bool english in new[] { true, false })
                foreach (int percent in new[] { 150, 125, 100 })
                    data.Add(width, height, english, percent);
        return data;
    }

    /// <summary>
    /// Complaints from the whole list of screens are joined into one assertion at the end, so a
    /// failing run can name the faults of several screens at once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void Nothing_on_any_screen_is_cut_or_covered(int width, int height, bool english, int percent)
    {
        var font = FontFinder.FindGameFont();
        Assert.True(font is not null, "no font with Latin and Cyrillic letters");
        using var fonts = new FontCache(font.Value.Bytes);
        var painter = new TextPainter(fonts);
        var faults = new List<string>();
        foreach (var screen in GlyphHeightTests.Screens)
        {
            var (picture, lab) = GlyphHeightTests.Show(screen, width, height, english, s => s.SetInt("TEXT_SIZE", percent));
            faults.AddRange(TextFaults(screen, picture, lab.Scene, painter));
            faults.AddRange(ButtonFaults(screen, lab.Scene));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Reads scale, stored value and caption before each click, so round one shows the state with
    /// nothing stored: GetInt gives 0 while the interface stands at 100%. The later rounds show
    /// 125, 150 and then 100 again, this time written out as 100.
    /// </summary>
    [Fact]
    public void The_options_row_steps_through_the_sizes_and_stores_them()
    {
        var lab = new LabHarness();
        lab.Frames(3);
        lab.Lab.CanvasManager.MenuOptions();
        lab.Frames(3);
        var canvas = lab.Scene.Canvas!;
        var caption = TextOf(lab.Scene, "TextSizeButton_Menu_Text");
        var seen = new List<(float, int, string)>();
        for (int i = 0; i < 4; i++)
        {
            seen.Add((canvas.InterfaceScale, lab.Settings.GetInt("TEXT_SIZE"), caption.Text));
            lab.Click(PetriLab.Scenes.MenuLayout.OptionsTextSize);
            lab.Frames(2);
        }
        Assert.Equal([(1f, 0, "TEXT SIZE 100%"), (1.25f, 125, "TEXT SIZE 125%"), (1.5f, 150, "TEXT SIZE 150%"), (1f, 100, "TEXT SIZE 100%")], seen);
        // The loop clicked once more after its last reading, which moved the size from 100 on to
        // 125; that is the figure the Russian caption must carry.
        lab.Game.localizationRef.ChangeLanguage();
        lab.Frames(1);
        Assert.Equal("РАЗМЕР ТЕКСТА 125%", caption.Text);
    }

    /// <summary>
    /// Covers two sizes the options row offers, a number it doesn't offer (130) and a text where a
    /// number belongs. The last two must fall back to a scale of 1 and leave an error naming
    /// TEXT_SIZE in the log; the first two must leave none.
    /// </summary>
    [Theory]
    [InlineData("125", 1.25f, false)]
    [InlineData("150", 1.5f, false)]
    [InlineData("130", 1f, true)]
    [InlineData("'150'", 1f, true)]
    public void The_stored_size_is_used_from_the_start_and_a_strange_one_gives_100(string stored, float scale, bool complains)
    {
        // Quoted: stored as a string, not a number.
        var lab = new LabHarness(presetSettings: s =>
        {
            if (stored.StartsWith('\'')) s.SetString("TEXT_SIZE", stored.Trim('\''));
            else s.SetInt("TEXT_SIZE", int.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));
        });
        lab.Frames(1);
        Assert.Equal(scale, lab.Scene.Canvas!.InterfaceScale);
        Assert.Equal(complains, lab.Log.Lines.Any(l => l.StartsWith("error:", StringComparison.Ordinal) && l.Contains("TEXT_SIZE", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    [InlineData(800, 1280)]
    public void At_150_the_play_screen_widgets_grow_and_the_table_fills_what_is_left(int width, int height)
    {
        var usual = PlayingAt(width, height, 100);
        var large = PlayingAt(width, height, 150);

        foreach (var name in new[] { "ScoreValue", "KillsValue", "MenuButton_GameMode", "RotationButton_Widget", "ResearchButton_Widget", "ResearchPoints" })
        {
            // The ratio must lie within 0.02 of 1.5, so a height of 40 pixels has to become one
            // between 59.2 and 60.8.
            float grown = OnScreenHeight(large, name) / OnScreenHeight(usual, name);
            Assert.True(MathF.Abs(grown - 1.5f) < 0.02f, $"{name} grew {grown} times");
        }
        float count = CountHeight(large) / CountHeight(usual);
        Assert.True(MathF.Abs(count - 1.5f) < 0.02f, $"the shelf's counts grew {count} times");
        // The larger widgets take room from the table, so a cell must shrink, but it has to keep
        // more than 0.7 of its usual width: a 60 pixel cell may end between 42 and 57.
        float cell = CellOnScreen(large) / CellOnScreen(usual);
        Assert.True(cell is > 0.7f and < 0.95f, $"the table is {cell} times its usual size");

        // What the game keeps stands under the widgets, and every pop-up still reaches its target.
        var camera = large.Scene.Camera;
        // The markers are world objects and the widgets lie on the canvas, two layouts that must
        // agree after scaling. Both are brought to window pixels, and the marker has to fall
        // within one pixel of the button's centre.
        foreach (var (marker, widget) in new[] { (ColourNames.ResearchButton, "ResearchButton_Widget"), ("RotationButton", "RotationButton_Widget") })
        {
            var at = camera.WorldToScreen(ToVector2(large.Scene.Find(marker)!.Position));
            var button = ScreenRect(large, widget);
            var centre = new Vector2(button.X + button.Width / 2f, button.Y + button.Height / 2f);
            Assert.True(Vector2.Distance(at, centre) < 1f, $"{marker} stands at {at}, off its button at {centre}");
        }
        // The places a flight can end: the start position of each potion and the research button.
        // From each cell of the table the distance may be at most 20 world units, so a layout that
        // moves these places further out can break this.
        Vector3[] targets = [.. large.Game.potionsList.Select(p => p.RequireComponent<PetriLab.Potions.Potion>().startPotision), large.Scene.Find(ColourNames.ResearchButton)!.Position];
        foreach (var target in targets)
            for (int x = 0; x < TableSize.Cells; x++)
                for (int y = 0; y < TableSize.Cells; y++)
                    Assert.True(Vector3.Distance(new Vector3(x, y, 0), target) <= 20f, $"{target} is beyond a flight from ({x}, {y})");
        Assert.Equal(usual.DropHandOn(4, 6), large.DropHandOn(4, 6));
    }

    /// <summary>
    /// Notes the places at 100, goes to 150 with a shape in mid-drag, then returns to 100 and
    /// expects the noted values exactly, with no tolerance. A layout that built on its current
    /// values instead of the usual ones could drift and fail here.
    /// </summary>
    [Fact]
    public void A_size_chosen_in_play_puts_back_the_carried_shape_and_100_brings_back_every_place()
    {
        var lab = PlayingAt(1280, 800, 100);
        var widgets = PlayScreenRects(lab);
        var camera = (lab.Scene.Camera.Centre, lab.Scene.Camera.WorldHeight);
        var hand = lab.Hand.GameObject.Position;
        lab.HoverHandOver(4, 4);
        var canvas = lab.Scene.Canvas!;

        // Set on the canvas directly, while the shape is still held over cell (4, 4). The change
        // has to end the drag itself, because the hand's place moves under it.
        canvas.InterfaceScale = 1.5f;
        lab.Frames(2);
        Assert.False(lab.Hand.isDraging);
        Assert.NotEqual(hand, lab.Hand.GameObject.Position);
        Assert.Equal(lab.Pool.go_playerHandsArea.Position, lab.Hand.positionPlayerPickUp);
        // The drag has already ended when the shape is let go, so this release must place nothing;
        // the last assertion finds each table cell still blank.
        lab.Release();

        canvas.InterfaceScale = 1f;
        lab.Frames(2);
        Assert.Equal(widgets, PlayScreenRects(lab));
        Assert.Equal(camera, (lab.Scene.Camera.Centre, lab.Scene.Camera.WorldHeight));
        Assert.Equal(hand, lab.Hand.GameObject.Position);
        Assert.All(lab.Table.blocks_PlayableArea, cell => Assert.Equal(ColourNames.BlockBlank, cell.RequireComponent<PetriLab.Field.TableBlock>().tableBlockName));
    }

    /// <summary>
    /// The setting goes in as the harness is built and the window size before the game starts, so
    /// the play screen is laid out for both from its beginning.
    /// </summary>
    private static LabHarness PlayingAt(int width, int height, int percent)
    {
        var lab = new LabHarness(5, presetSettings: s => s.SetInt("TEXT_SIZE", percent));
        lab.Scene.Camera.Letterbox.SetWindowSize(width, height);
        lab.StartGame();
        return lab;
    }

    private static List<CanvasRect> PlayScreenRects(LabHarness lab)
    {
        var rects = new List<CanvasRect>();
        Walk(lab.Lab.CanvasManager.go_GameMode_Panel, o => rects.Add(o.RequireComponent<WidgetRect>().GetCanvasRect()), onlyShown: false);
        return rects;
    }

    private static RectangleF ScreenRect(LabHarness lab, string name)
    {
        var widget = TextOrButton(lab.Lab.CanvasManager.go_GameMode_Panel, name);
        return OnScreen(widget.RequireComponent<WidgetRect>().GetCanvasRect(), lab.Scene.Camera.Letterbox);
    }

    private static SceneObject TextOrButton(SceneObject play, string name) =>
        play.FindChild(name) ?? play.FindChild("PlayerButtons")!.FindChild(name)!;

    private static float OnScreenHeight(LabHarness lab, string name) => ScreenRect(lab, name).Height;

    /// <summary>A count's drawn height per world unit of its size, as the world layer draws it.</summary>
    private static float CountHeight(LabHarness lab)
    {
        var count = lab.Slot(ColourNames.Red).text_child_Static;
        // Three factors multiply, so the count's own size must make up for the smaller cell: if a
        // cell shrinks to 0.8, Size has to grow 1.25 times for 1.25 x 1.5 x 0.8 to give 1.5.
        return count.Size * lab.Scene.Canvas!.InterfaceScale * CellOnScreen(lab);
    }

    private static float CellOnScreen(LabHarness lab) =>
        lab.WorldToScreen(new Vector2(1f, 0f)).X - lab.WorldToScreen(Vector2.Zero).X;

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Searches the whole canvas, hidden widgets included, and fails if the name belongs to no text
    /// or to more than one.
    /// </summary>
    private static UiText TextOf(Scene scene, string name)
    {
        var found = new List<UiText>();
        Walk(scene.Canvas!.GameObject, o =>
        {
            if (o.Name == name && o.GetComponent<UiText>() is { } text) found.Add(text);
        }, onlyShown: false);
        return Assert.Single(found);
    }

    /// <summary>Each shown text's ink, at its drawn size, against its rectangle, the window and the other texts.</summary>
    private static IEnumerable<string> TextFaults(string screen, DrawList picture, Scene scene, TextPainter painter)
    {
        var letterbox = scene.Camera.Letterbox;
        var window = new RectangleF(0, 0, letterbox.WindowWidth, letterbox.WindowHeight);
        var labels = new List<(UiText Label, RectangleF Box)>();
        Walk(scene.Canvas!.GameObject, o =>
        {
            // Disabled, empty and fully transparent labels are left out because the pairing below
            // expects one draw command per label collected here.
            if (o.GetComponent<UiText>() is { Enabled: true } label && label.Text.Length > 0 && label.Color.A > 0f)
                labels.Add((label, OnScreen(o.RequireComponent<WidgetRect>().GetCanvasRect(), letterbox)));
        }, onlyShown: true);
        // The widgets' texts are the ones with a width to fit, drawn last of the texts and in the same order.
        var commands = new List<int>();
        for (int i = 0; i < picture.Count; i++)
            if (picture[i].Kind == DrawKind.Text && picture[i].Target.Width > 0) commands.Add(i);
        // From here label k and command commands[k] are taken as the same text, so the counts must
        // match; the text itself is compared again in the loop.
        Assert.Equal(labels.Count, commands.Count);

        var captions = new CaptionSizes(painter);
        // Commands before this index lie under something that hides the canvas. Their texts are
        // skipped below, as they can't be seen and may overlap what is drawn over them.
        int first = Overdraw.FirstSeen(picture, new OpaqueSprites());
        captions.Measure(picture, first);
        var inks = new List<(string Text, UiText Label, RectangleF Ink)>();
        for (int k = 0; k < labels.Count; k++)
        {
            int i = commands[k];
            var command = picture[i];
            Assert.Equal(labels[k].Label.Text, command.Text);
            if (i < first) continue;
            var sized = painter.Fit(command.Text!, captions[i], command.Target.Width, out var size);
            // Horizontal is the share of the text's width that lies left of the position, and the
            // height is centred on it: at x 270 with a width of 60 and a share of 0.5, the text
            // starts at 240.
            var topLeft = new Vector2(MathF.Round(command.Position.X - size.X * command.Horizontal), MathF.Round(command.Position.Y - size.Y / 2f));
            var bounds = sized.TextBounds(command.Text!, topLeft);
            var ink = new RectangleF(bounds.X, bounds.Y, bounds.X2 - bounds.X, bounds.Y2 - bounds.Y);
            string name = $"{screen}: \"{command.Text}\"";
            if (!Inside(ink, labels[k].Box)) yield return $"{name} ink {ink} is cut by its rectangle {labels[k].Box}";
            if (!Inside(ink, window)) yield return $"{name} ink {ink} is cut by the window";
            // The list holds the texts already checked, so a pair is reported once. Edges that
            // merely touch don't count as an overlap.
            foreach (var other in inks)
                if (ink.IntersectsWith(other.Ink) && !TakeTurns(labels[k].Label, other.Label)) yield return $"{name} ink {ink} lies over \"{other.Text}\" {other.Ink}";
            inks.Add((command.Text!, labels[k].Label, ink));
        }
    }

    /// <summary>The buttons a player can reach: inside the window, clear of each other and, in play, of the table.</summary>
    private static IEnumerable<string> ButtonFaults(string screen, Scene scene)
    {
        var letterbox = scene.Camera.Letterbox;
        var window = new RectangleF(0, 0, letterbox.WindowWidth, letterbox.WindowHeight);
        var canvas = scene.Canvas!;
        var reachable = new List<(string Name, RectangleF Box)>();
        Walk(canvas.GameObject, o =>
        {
            if (o.GetComponent<UiButton>() is not { Interactable: true } button) return;
            var rect = o.RequireComponent<WidgetRect>().GetCanvasRect();
            // A hit test at the button's own centre decides whether it can be reached: if
            // something else or nothing is found there, the button is left out.
            if (canvas.ButtonAtCanvasPoint(rect.Centre) == button) reachable.Add((o.Name, OnScreen(rect, letterbox)));
        }, onlyShown: true);
        var camera = scene.Camera;
        // Cells are centred on whole coordinates, so the ten from 0 to 9 span -0.5 to 9.5. World y
        // grows upwards and window y downwards, which makes (-0.5, 9.5) the top left corner and
        // keeps the width and height positive.
        var corner = camera.WorldToScreen(new Vector2(-0.5f, 9.5f));
        var across = camera.WorldToScreen(new Vector2(9.5f, -0.5f)) - corner;
        var table = new RectangleF(corner.X, corner.Y, across.X, across.Y);
        bool playing = screen == "play";
        for (int a = 0; a < reachable.Count; a++)
        {
            var (name, box) = reachable[a];
            if (!Inside(box, window)) yield return $"{screen}: button {name} {box} is cut by the window";
            if (playing && box.IntersectsWith(table)) yield return $"{screen}: button {name} {box} lies over the table {table}";
            for (int b = 0; b < a; b++)
                if (box.IntersectsWith(reachable[b].Box)) yield return $"{screen}: button {name} {box} lies over {reachable[b].Name} {reachable[b].Box}";
        }
    }

    /// <summary>
    /// The doctor's remark and a potion's hint share the portrait strip between the counters and the
    /// table, one after the other; the screen under test shows both at once.
    /// </summary>
    private static bool TakeTurns(UiText a, UiText b)
    {
        static bool Remark(UiText t) => t.GameObject.Parent?.Name.StartsWith("Bubble_", StringComparison.Ordinal) == true;
        static bool Hint(UiText t) => t.GameObject.Name.StartsWith("Hint_", StringComparison.Ordinal);
        return (Remark(a) && Hint(b)) || (Hint(a) && Remark(b));
    }

    /// <summary>
    /// Visits a parent before its children and siblings in order, which the pairing with the draw
    /// list depends on. Objects without a WidgetRect aren't visited but their children are still
    /// searched, while a hidden one ends its whole branch when onlyShown is set.
    /// </summary>
    private static void Walk(SceneObject obj, Action<SceneObject> visit, bool onlyShown)
    {
        if (onlyShown && !obj.ActiveInHierarchy) return;
        if (obj.GetComponent<WidgetRect>() is not null) visit(obj);
        foreach (var child in obj.Children) Walk(child, visit, onlyShown);
    }

    private static RectangleF OnScreen(CanvasRect rect, Letterbox letterbox)
    {
        var topLeft = letterbox.CanvasToScreen(new Vector2(rect.X, rect.Y));
        var bottomRight = letterbox.CanvasToScreen(new Vector2(rect.X + rect.Width, rect.Y + rect.Height));
        return new RectangleF(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    // A pixel of slack for the rounding of the drawn places.
    private static bool Inside(RectangleF inner, RectangleF outer) =>
        inner.Left >= outer.Left - 1f && inner.Top >= outer.Top - 1f && inner.Right <= outer.Right + 1f && inner.Bottom <= outer.Bottom + 1f;
}
