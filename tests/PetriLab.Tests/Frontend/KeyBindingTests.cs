/*
 * Tests choosing keys on the controls screen, from the click on a row to the stored text and the
 * key that the window reports. PressPlace sends a physical key, KeyBindings holds the choices, and
 * SdlEventWatch.KeyOf shows which GameKey a place now produces. Launch starts a game on the folder
 * of the current test, so calling it twice there stands for a restart. Stored keys are a list such
 * as "turn=7,research=21", and an empty text means the defaults.
 */
using PetriLab.Desktop.Input;
using PetriLab.Engine;
using PetriLab.Frontend;
using PetriLab.Persistence;
using PetriLab.Scenes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Frontend;

/// <summary>Keys chosen on the controls screen: kept across a launch, read by the window, and refused where another action has them.</summary>
[Collection(SceneCollection.Name)]
public sealed class KeyBindingTests : IDisposable
{
    /// <summary>
    /// Places are SDL scancodes: they name a position on the keyboard, whatever letter the layout
    /// puts there.
    /// </summary>
    private const int PlaceD = 7, PlaceSpace = 44, PlaceR = 21, PlaceF11 = 68, PlaceTab = 43, PlaceEnter = 40, PlaceRight = 79;
    /// <summary>
    /// Counted from the top of the controls screen, starting at 0.
    /// </summary>
    private const int ResearchRow = 2, TurnRow = 0, CarryRow = 7;

    private readonly string folder = Directory.CreateTempSubdirectory("petrilab-keys-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Without given keys the stored setting is left alone, so a second launch reads what the first
    /// one saved.
    /// </summary>
    private LabHarness Launch(string? keys = null)
    {
        var lab = new LabHarness(seed: 2, dataFolder: folder, presetSettings: s =>
        {
            s.SetString("TUTORIAL", "false");
            if (keys is not null) s.SetString(StoredSettings.Keys, keys);
        });
        lab.Frame();
        return lab;
    }

    private static ControlsScreen Controls(LabHarness lab) => lab.Lab.CanvasManager.GameObject.RequireComponent<ControlsScreen>();

    private static KeyBindings Bindings(LabHarness lab) => lab.Lab.CanvasManager.GameObject.RequireComponent<KeyBindings>();

    private static void OpenControls(LabHarness lab)
    {
        lab.Click(MenuLayout.MainOptions);
        lab.Click(MenuLayout.OptionsControls);
        Assert.True(Controls(lab).IsOpen);
    }

    /// <summary>
    /// Sends the place without a GameKey, since the controls screen has to see which physical key
    /// was pressed and not what it means.
    /// </summary>
    private static void PressPlace(LabHarness lab, int place)
    {
        lab.Input.PressPlace(place);
        lab.Frame();
    }

    [Fact]
    public void A_key_given_to_research_does_it_after_a_restart_and_space_no_longer_does()
    {
        var first = Launch();
        OpenControls(first);
        first.Click(MenuLayout.ControlsRow(ResearchRow));
        PressPlace(first, PlaceD);
        Assert.False(Controls(first).IsWaiting);

        var again = Launch();
        var bindings = Bindings(again);
        // GameKey.Space is the meaning of research, whichever key carries it. D now gives it, the
        // space bar gives nothing, and R, which was not touched, still turns.
        Assert.Equal(GameKey.Space, SdlEventWatch.KeyOf(PlaceD, 'd', 0, bindings));
        Assert.Equal(GameKey.None, SdlEventWatch.KeyOf(PlaceSpace, ' ', 0, bindings));
        Assert.Equal(GameKey.Rotate, SdlEventWatch.KeyOf(PlaceR, 'r', 0, bindings));
        OpenControls(again);
        // The row's text is read after a frame, once the opened screen has had time to fill it.
        again.Frame();
        Assert.Equal("D", Controls(again).RowKeys[ResearchRow].Text);
    }

    [Fact]
    public void A_key_given_to_drop_adds_to_enter_which_keeps_its_meaning()
    {
        var lab = Launch();
        OpenControls(lab);
        // Row 6 is drop. Enter also confirms in the menus, so unlike space it keeps its meaning
        // when another key is added.
        lab.Click(MenuLayout.ControlsRow(6));
        PressPlace(lab, PlaceD);

        var bindings = Bindings(lab);
        Assert.Equal(GameKey.Enter, SdlEventWatch.KeyOf(PlaceD, 'd', 0, bindings));
        Assert.Equal(GameKey.Enter, SdlEventWatch.KeyOf(PlaceEnter, 13, 0, bindings));
    }

    [Theory]
    [InlineData(TurnRow, PlaceSpace, "THAT KEY IS TAKEN: RESEARCH")]
    [InlineData(ResearchRow, PlaceEnter, "THAT KEY IS TAKEN: DROP")]
    [InlineData(CarryRow, PlaceRight, "THAT KEY IS TAKEN: CARRY RIGHT")]
    [InlineData(TurnRow, PlaceTab, "TAB MOVES THROUGH THE MENUS")]
    [InlineData(TurnRow, PlaceF11, "F11 IS FOR FULL SCREEN")]
    public void A_key_another_action_has_is_refused_with_its_name_and_esc_stops_waiting(int row, int place, string message)
    {
        var lab = Launch();
        OpenControls(lab);
        var controls = Controls(lab);
        lab.Click(MenuLayout.ControlsRow(row));
        PressPlace(lab, place);

        Assert.Equal(message, controls.Message.Text);
        // A refusal does not end the waiting, so the player can try another key at once. Nothing
        // is bound or stored.
        Assert.True(controls.IsWaiting);
        Assert.Equal("", Bindings(lab).Text());

        // Escape is sent with its meaning as well as its place. This press only ends the waiting;
        // the screen itself stays open.
        lab.Input.PressPlace(KeyActions.Escape, GameKey.Escape);
        lab.Frame();
        Assert.False(controls.IsWaiting);
        Assert.True(controls.IsOpen);
        Assert.Equal("", lab.Settings.GetString(StoredSettings.Keys));
    }

    [Fact]
    public void The_keyboard_alone_reaches_the_controls_chooses_a_key_and_goes_back()
    {
        var lab = Launch();
        var focus = lab.Scene.Canvas!.Focus;
        void Key(GameKey key) { lab.Input.PressKey(key); lab.Frame(); }
        void TabTo(string name)
        {
            // The limit of 40 presses turns an unreachable widget into a failed assertion instead
            // of an endless loop.
            for (int i = 0; i < 40 && focus.Current?.GameObject.Name != name; i++) Key(GameKey.Tab);
            Assert.Equal(name, focus.Current?.GameObject.Name);
            Key(GameKey.Enter);
        }
        Key(GameKey.Tab);
        TabTo("OptionsButton");
        TabTo("ControlsButton");
        Assert.True(Controls(lab).IsOpen);
        TabTo("ControlsRow0");
        PressPlace(lab, PlaceD);
        // Stored as soon as the key is chosen: the action's name and the place of D.
        Assert.Equal("turn=7", lab.Settings.GetString(StoredSettings.Keys));

        TabTo("ControlsReset");
        // Reset empties the text rather than writing out the defaults.
        Assert.Equal("", lab.Settings.GetString(StoredSettings.Keys));
        Key(GameKey.Escape);
        Assert.False(Controls(lab).IsOpen);
        Assert.True(lab.Lab.CanvasManager.go_OptionsMenu.ActiveSelf);
    }

    [Fact]
    public void Keys_swapped_through_a_free_one_are_read_back()
    {
        // Turn takes the space bar and research takes R, each the default of the other. This is
        // valid only when both entries are judged together, since "turn=44" alone would clash with
        // research and is refused in the test below.
        var lab = Launch("turn=44,research=21");
        var bindings = Bindings(lab);
        Assert.Equal(GameKey.Rotate, SdlEventWatch.KeyOf(PlaceSpace, ' ', 0, bindings));
        Assert.Equal(GameKey.Space, SdlEventWatch.KeyOf(PlaceR, 'r', 0, bindings));
        Assert.DoesNotContain(lab.Log.Lines, l => l.Contains(StoredSettings.Keys));
    }

    /// <summary>
    /// The cases are a missing number, a wrong separator, an unknown action, an action given twice,
    /// a key that research holds, the action's own default, a place of 512 and a number with a
    /// sign. A text with one bad entry is dropped whole: "turn=7;hint=8" does not rebind turn
    /// either.
    /// </summary>
    [Theory]
    [InlineData("turn=")]
    [InlineData("turn=7;hint=8")]
    [InlineData("jump=7")]
    [InlineData("turn=7,turn=8")]
    [InlineData("turn=44")]
    [InlineData("turn=21")]
    [InlineData("turn=512")]
    [InlineData("turn=+7")]
    public void Damaged_stored_keys_leave_the_defaults_with_one_line(string stored)
    {
        var lab = Launch(stored);
        var bindings = Bindings(lab);
        Assert.Equal(GameKey.None, bindings.Rebound);
        Assert.Equal(GameKey.Rotate, SdlEventWatch.KeyOf(PlaceR, 'r', 0, bindings));
        // Exactly one log line may name the setting, so the damage is reported but not repeated.
        Assert.Single(lab.Log.Lines, l => l.Contains(StoredSettings.Keys));
    }
}
