/*
 * Plays the game through a simulated gamepad and checks what the carried piece, the menu and the
 * tutorial do in answer. Input is a PadSample assigned to the lab and seen when the next frame
 * runs, so a press exists only as a change between frames. Game gives a running game with an idle
 * pad plugged in, Tap turns one button into a press and a release, and CarriedSlot reads back
 * which potion is in hand. Tests that need another starting point build the harness themselves.
 */
using PetriLab.Engine;
using PetriLab.Frontend;
using PetriLab.Potions;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Frontend;

[Collection(SceneCollection.Name)]
public sealed class PadPlayTests
{
    /// <summary>
    /// The idle pad gets a frame of its own, so the first Tap arrives on a pad that is already
    /// connected with nothing held.
    /// </summary>
    private static LabHarness Game()
    {
        var lab = new LabHarness(seed: 5);
        lab.StartGame();
        lab.Input.Pad = new PadSample(true, PadButton.None, default, 0f, 0f);
        lab.Frame();
        return lab;
    }

    /// <summary>The button down for a frame, up the next, then a few frames for what it set going.</summary>
    private static void Tap(LabHarness lab, PadButton button, int frames = 10)
    {
        // Triggers travel as analogue values, not as button flags, so they are masked out of the
        // flags: RightTrigger becomes no buttons, left 0 and right 1.
        float left = button == PadButton.LeftTrigger ? 1f : 0f, right = button == PadButton.RightTrigger ? 1f : 0f;
        lab.Input.Pad = new PadSample(true, button & ~(PadButton.LeftTrigger | PadButton.RightTrigger), default, left, right);
        lab.Frame();
        // Without this release, a second tap of the same button would look like one long hold.
        lab.Input.Pad = new PadSample(true, PadButton.None, default, 0f, 0f);
        lab.Frames(frames);
    }

    /// <summary>
    /// Slots count from 1 and the list from 0, so slot 5 is entry 4.
    /// </summary>
    private static Potion SlotPotion(LabHarness lab, int slot) => lab.Game.potionsList[slot - 1].RequireComponent<Potion>();

    /// <summary>The slot, 1 to 8, of the potion the keys carry; 0 for none.</summary>
    private static int CarriedSlot(LabHarness lab)
    {
        // The cursor may also carry a block shape; then no slot matches and the result is 0 as
        // well.
        if (!lab.Lab.KeyboardCursor.IsCarrying) return 0;
        for (int slot = 1; slot <= 8; slot++)
            if (SlotPotion(lab, slot) is { isPicked: true } potion && lab.Game.WasPicked(potion.Colour)) return slot;
        return 0;
    }

    [Fact]
    public void The_triggers_step_through_the_slots_that_hold_a_potion_and_take_it()
    {
        var lab = Game();
        // PotionCount is assigned to directly, which stocks slots 2, 5 and 7 with one potion and
        // leaves gaps for the triggers to jump.
        foreach (int slot in new[] { 2, 5, 7 }) lab.Progress.PotionCount(SlotPotion(lab, slot).Colour) = 1;
        lab.Frame();

        var taken = new List<int>();
        foreach (var trigger in new[] { PadButton.RightTrigger, PadButton.RightTrigger, PadButton.RightTrigger, PadButton.RightTrigger, PadButton.LeftTrigger })
        {
            Tap(lab, trigger);
            taken.Add(CarriedSlot(lab));
        }

        // Four right pulls give 2, 5, 7 and wrap to 2; the left pull then wraps back from 2 to 7.
        // Slot 7 is left out of the count check below because it is still in hand.
        Assert.Equal([2, 5, 7, 2, 7], taken);
        // Each potion went home before the next was taken: the counts never moved.
        foreach (int slot in new[] { 2, 5 }) Assert.Equal(1, lab.Progress.PotionCount(SlotPotion(lab, slot).Colour));
    }

    [Fact]
    public void B_puts_the_carried_shape_back_and_opens_no_menu()
    {
        var lab = Game();
        var hand = lab.Hand;
        var home = hand.GameObject.Position;
        Tap(lab, PadButton.Right);
        Tap(lab, PadButton.Right);
        Assert.True(lab.Lab.KeyboardCursor.IsCarrying);

        // The longer wait lets the shape finish its way home before its position is compared
        // exactly.
        Tap(lab, PadButton.B, 30);
        Assert.False(lab.Lab.KeyboardCursor.IsCarrying);
        Assert.True(hand.isActive);
        Assert.Equal(home, hand.GameObject.Position);
        // The hand is empty now, so this covers B with nothing to put back.
        Tap(lab, PadButton.B);
        Assert.False(lab.Lab.CanvasManager.menuInGameModeIsActive);
    }

    [Fact]
    public void Start_opens_the_in_game_menu_and_closes_it_and_B_goes_back_from_it()
    {
        var lab = Game();
        var cm = lab.Lab.CanvasManager;
        Tap(lab, PadButton.Start);
        Assert.True(cm.menuInGameModeIsActive);
        Tap(lab, PadButton.Start);
        Assert.False(cm.menuInGameModeIsActive);
        // Opened a third time so that B has a menu to close.
        Tap(lab, PadButton.Start);
        Tap(lab, PadButton.B);
        Assert.False(cm.menuInGameModeIsActive);
    }

    [Fact]
    public void Start_while_carrying_puts_the_shape_back_first_then_opens_the_menu()
    {
        var lab = Game();
        Tap(lab, PadButton.Up);
        Tap(lab, PadButton.Start, 30);
        Assert.False(lab.Lab.KeyboardCursor.IsCarrying);
        Assert.True(lab.Hand.isActive);
        Assert.True(lab.Lab.CanvasManager.menuInGameModeIsActive);
    }

    [Fact]
    public void An_unplugged_pad_opens_the_in_game_menu_only_in_play()
    {
        // No game is started here, so losing the pad happens in the main menu; the second half
        // repeats it in play.
        var lab = new LabHarness(seed: 5);
        lab.Input.Pad = new PadSample(true, PadButton.None, default, 0f, 0f);
        lab.Frames(3);
        lab.Input.Pad = default;
        lab.Frames(3);
        Assert.False(lab.Lab.CanvasManager.menuInGameModeIsActive);

        lab = Game();
        lab.Input.Pad = default;
        lab.Frames(3);
        Assert.True(lab.Lab.CanvasManager.menuInGameModeIsActive);
    }

    [Fact]
    public void The_tutorial_names_the_pad_once_it_is_used_and_the_keys_again_after_a_key()
    {
        var lab = new LabHarness(seed: 5);
        lab.Frames(3);
        var cm = lab.Lab.CanvasManager;
        // Screen two is opened directly, without the start fade; its text is entry 1 of the lines.
        cm.go_tutorial.SetActive(true);
        cm.SetTutorialScreen_02();
        lab.Frame();
        var texts = TutorialTexts.For(lab.Game.localizationRef.isEnglish);
        var pictures = cm.go_tut_02.FindChild("TutorialPad02")!;
        Assert.Equal(texts.Lines[1], cm.tut_02_text.Text);
        Assert.False(pictures.ActiveSelf);

        Tap(lab, PadButton.Y, 1);
        Assert.Equal(texts.PadLines[1], cm.tut_02_text.Text);
        // ActiveInHierarchy also requires the parents to be shown, so the pictures are really on
        // the screen.
        Assert.True(pictures.ActiveInHierarchy);

        lab.Input.PressKey(GameKey.Symbols);
        lab.Frame();
        Assert.Equal(texts.Lines[1], cm.tut_02_text.Text);
        Assert.False(pictures.ActiveSelf);
    }
}
