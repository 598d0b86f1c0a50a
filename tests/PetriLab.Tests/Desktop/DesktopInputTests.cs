/*
 * Feeds made-up window events to the desktop input and checks the touches, button clicks and game
 * keys a scene gets from them. Events queue in the fake source until the next frame takes them;
 * each frame then adds one line to a list of touches, which the tests compare whole. So the split
 * of events between calls to the frame helper is what each test is about. The last test needs no
 * scene: it checks the mapping from window key codes to game keys directly.
 */
using System.Numerics;
using PetriLab.Desktop.Input;
using PetriLab.Engine;
using PetriLab.Engine.Ads;
using PetriLab.Engine.Headless;

namespace PetriLab.Tests.Desktop;

/// <summary>The desktop input over events heard between frames, on a headless scene with one canvas button.</summary>
public sealed class DesktopInputTests
{
    private readonly FakeEventSource events = new();
    private readonly DesktopInput input;
    private readonly Scene scene;
    /// <summary>
    /// One entry per frame run, "none" when there was no touch, so an entry's place in the list
    /// tells its frame.
    /// </summary>
    private readonly List<string> seen = new();
    private int clicks;
    private int frame;

    public DesktopInputTests()
    {
        input = new DesktopInput(events);
        var log = new DebugLog(null, null, keepLines: true);
        var services = new PlatformServices(
            new SettingsStore(null, log), log, new GameRandom(1), new RecordingAudio(), new SpriteLibrary(), new HeadlessApplication(), "", new HouseAds(loadsFail: false),
            new FixedCalendar(new DateOnly(2026, 12, 31)), new KeptClipboard());
        // The scene reads the same input object that the frame helper fills, which is how queued
        // events reach the button.
        scene = new Scene(services, input);
        var canvas = scene.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var button = scene.CreateObject("button", canvas);
        // Canvas (0, 0)-(200, 100): window pixels (0, 0)-(100, 50) in the default 540 x 960 window.
        button.AddComponent<WidgetRect>().SetFixed(0, 0, 200, 100);
        button.AddComponent<UiImage>();
        button.AddComponent<UiButton>().OnClick = () => clicks++;
    }

    /// <summary>
    /// Window pixels, at half the canvas scale: (40, 20) is canvas (80, 40) and (80, 40) is canvas
    /// (160, 80), both inside the 200 x 100 button, while (300, 600) lies far outside it.
    /// </summary>
    private static readonly Vector2 OnButton = new(40, 20), AlsoOnButton = new(80, 40), OffButton = new(300, 600);

    /// <summary>Runs one frame as the window does and notes the touch it gave.</summary>
    private void Frame()
    {
        // Input must be taken before the scene runs, or the button and the noted touch would lag a
        // frame behind the events. Frame numbers start at 1 and rise by one each call.
        input.BeginFrame(++frame, scene.Camera.Letterbox);
        scene.RunFrame(1.0 / 60);
        if (scene.Touch.TouchCount == 0) { seen.Add("none"); return; }
        var touch = scene.Touch.GetTouch(0);
        seen.Add($"{touch.Phase} {touch.Position.X},{touch.Position.Y}");
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    private static InputEvent Down(Vector2 p) => InputEvent.Down(p.X, p.Y);
    private static InputEvent Up(Vector2 p) => InputEvent.Up(p.X, p.Y);
    private static InputEvent Moved(Vector2 p) => InputEvent.Moved(p.X, p.Y);

    [Fact]
    public void A_click_between_two_frames_begins_in_one_ends_in_the_next_and_presses_the_button_once()
    {
        events.Hear(Down(OnButton), Up(OnButton));
        Frames(3);

        // The release waits for the second frame although both events came before the first;
        // otherwise the press would be lost and the button never clicked.
        Assert.Equal(["Began 40,20", "Ended 40,20", "none"], seen);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_that_moves_before_the_frame_begins_where_it_was_pressed_and_ends_where_it_was_let_go()
    {
        // The first gesture leaves the button before release and the second is pressed outside and
        // only dragged onto it, so neither counts as a click. In both, the move heard after the
        // press must not shift the place where the touch begins.
        events.Hear(Down(OnButton), Moved(OffButton), Up(OffButton));
        Frames(2);
        events.Hear(Down(OffButton), Moved(AlsoOnButton));
        Frames(2);

        Assert.Equal(["Began 40,20", "Ended 300,600", "Began 300,600", "Moved 80,40"], seen);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Two_clicks_inside_one_frame_are_two_touches()
    {
        // Four events spread over four frames, one phase each, so the second press waits until the
        // first touch has ended; the fifth frame shows the queue is used up.
        events.Hear(Down(OnButton), Up(OnButton), Down(AlsoOnButton), Up(AlsoOnButton));
        Frames(5);

        Assert.Equal(["Began 40,20", "Ended 40,20", "Began 80,40", "Ended 80,40", "none"], seen);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_held_press_runs_began_moved_stationary_ended_as_the_pointer_goes()
    {
        // Moving with nothing pressed gives no touch.
        events.Hear(Moved(OffButton));
        Frame();
        events.Hear(Down(OnButton));
        Frame();
        // Two moves in one gap merge into a single Moved at the last place, (80, 40); the point
        // (50, 20) never shows. The following frame has no news, hence Stationary.
        events.Hear(Moved(new Vector2(50, 20)), Moved(AlsoOnButton));
        Frames(2);
        events.Hear(Up(AlsoOnButton));
        Frames(2);

        Assert.Equal(["none", "Began 40,20", "Moved 80,40", "Stationary 80,40", "Ended 80,40", "none"], seen);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Losing_focus_while_pressed_ends_the_touch_and_it_stays_ended_until_a_new_press()
    {
        events.Hear(Down(OffButton));
        Frame();
        // The touch ends at its last known place, (300, 600). The later move and release belong to
        // no press, so they yield "none" until the button goes down again.
        events.Hear(InputEvent.FocusLost());
        Frame();
        events.Hear(Moved(AlsoOnButton));
        Frame();
        events.Hear(Up(AlsoOnButton));
        Frame();
        events.Hear(Down(AlsoOnButton));
        Frame();

        Assert.Equal(["Began 300,600", "Ended 300,600", "none", "none", "Began 80,40"], seen);
    }

    /// <summary>
    /// Wheel steps within one gap are summed and only the sign counts: 1 and 2 give a single
    /// Rotate, while 1 and -1 cancel to nothing. Different keys heard together are combined as
    /// flags.
    /// </summary>
    public static TheoryData<string, InputEvent[], GameKey> KeyFrames => new()
    {
        { "right click", [InputEvent.RightClick()], GameKey.Rotate },
        { "wheel away", [InputEvent.Wheel(1)], GameKey.Rotate },
        { "wheel towards", [InputEvent.Wheel(-1)], GameKey.RotateBack },
        { "a flick away", [InputEvent.Wheel(1), InputEvent.Wheel(2)], GameKey.Rotate },
        { "wheel away and back", [InputEvent.Wheel(1), InputEvent.Wheel(-1)], GameKey.None },
        { "key down and up", [InputEvent.KeyDown(GameKey.Escape)], GameKey.Escape },
        { "two keys", [InputEvent.KeyDown(GameKey.Space), InputEvent.KeyDown(GameKey.RotateBack)], GameKey.Space | GameKey.RotateBack },
    };

    [Theory]
    [MemberData(nameof(KeyFrames))]
    public void Keys_right_click_and_wheel_steps_heard_between_frames_count_for_the_next_frame_only(string what, InputEvent[] heard, GameKey expected)
    {
        events.Hear(heard);
        Frame();
        // Read before the second frame runs, because a key lasts for one frame only.
        var first = AllPressed();
        Frame();

        Assert.True(expected == first, what);
        Assert.Equal(GameKey.None, AllPressed());
        Assert.Equal(["none", "none"], seen);
    }

    /// <summary>
    /// Gathers the pressed keys into one value, so a comparison also fails on a key that was
    /// pressed but not expected.
    /// </summary>
    private GameKey AllPressed()
    {
        var keys = GameKey.None;
        foreach (var key in Enum.GetValues<GameKey>())
            if (key != GameKey.None && scene.Keys.WasPressed(key)) keys |= key;
        return keys;
    }

    [Fact]
    public void A_right_click_between_the_halves_of_a_left_click_neither_delays_nor_drops_it()
    {
        // The right click becomes a key press and takes no place among the touch phases, so the
        // release still comes on the second frame.
        events.Hear(Down(OnButton), InputEvent.RightClick(), Up(OnButton));
        Frame();
        bool turned = scene.Keys.WasPressed(GameKey.Rotate);
        Frame();

        Assert.True(turned);
        Assert.Equal(["Began 40,20", "Ended 40,20"], seen);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// For R and H, a Latin letter given by the layout decides: 'r' at scancode 19 rotates, but 'p'
    /// at R's scancode 21 does nothing. When the layout gives a Cyrillic letter, the key's place
    /// decides instead. Top-row digits go by place, so scancode 32 is Digit3 even when it types a
    /// quotation mark. Either Shift reverses R, and Alt takes Enter away from the game.
    /// </summary>
    public static TheoryData<string, int, int, ushort, GameKey> Keys => new()
    {
        // name, scancode, keycode, modifiers
        { "R", 21, 'r', 0, GameKey.Rotate },
        { "Shift+R", 21, 'r', 0x0001, GameKey.RotateBack },
        { "right Shift+R", 21, 'r', 0x0002, GameKey.RotateBack },
        { "R's place on a Cyrillic layout", 21, 0x043A, 0, GameKey.Rotate },
        { "Shift and R's place on a Cyrillic layout", 21, 0x041A, 0x0001, GameKey.RotateBack },
        { "R's place giving another letter", 21, 'p', 0, GameKey.None },
        { "R elsewhere on the layout", 19, 'r', 0, GameKey.Rotate },
        { "Page Up", 75, 0x4000004B, 0, GameKey.Rotate },
        { "Page Down", 78, 0x4000004E, 0, GameKey.RotateBack },
        { "Enter", 40, 13, 0, GameKey.Enter },
        { "keypad Enter", 88, 0x40000058, 0, GameKey.Enter },
        { "Alt+Enter", 40, 13, 0x0100, GameKey.None },
        { "Escape", 41, 27, 0, GameKey.Escape },
        { "Space", 44, ' ', 0, GameKey.Space },
        { "Up", 82, 0x40000052, 0, GameKey.Up },
        { "Down", 81, 0x40000051, 0, GameKey.Down },
        { "Left", 80, 0x40000050, 0, GameKey.Left },
        { "Right", 79, 0x4000004F, 0, GameKey.Right },
        { "Tab", 43, '\t', 0, GameKey.Tab },
        { "Shift+Tab", 43, '\t', 0x0001, GameKey.TabBack },
        { "1 of the top row", 30, '1', 0, GameKey.Digit1 },
        { "8 of the top row", 37, '8', 0, GameKey.Digit8 },
        { "3's place on a French layout", 32, '"', 0, GameKey.Digit3 },
        { "9 of the top row", 38, '9', 0, GameKey.None },
        { "keypad 1", 89, 0x40000059, 0, GameKey.Digit1 },
        { "keypad 8", 96, 0x40000060, 0, GameKey.Digit8 },
        { "keypad 9", 97, 0x40000061, 0, GameKey.None },
        { "F2", 59, 0x4000003B, 0, GameKey.Symbols },
        { "H", 11, 'h', 0, GameKey.Hint },
        { "H's place on a Cyrillic layout", 11, 0x0440, 0, GameKey.Hint },
        { "F1", 58, 0x4000003A, 0, GameKey.Hint },
        { "an unused letter", 4, 'a', 0, GameKey.None },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Window_keys_map_to_game_keys_on_any_layout(string name, int scancode, int keycode, ushort mods, GameKey expected)
    {
        // Passing the row's name as the message makes a failure say which key went wrong.
        Assert.True(expected == SdlEventWatch.KeyOf(scancode, keycode, mods), name);
    }
}
