using PetriLab.Engine;
using PetriLab.Game;
using PetriLab.Potions;

namespace PetriLab.Frontend;

/// <summary>
/// The pad buttons that are not one key, calling what the keys call, so no rule is got round. B
/// goes back as Esc does in the menus, and puts back what is carried, but never opens the in-game
/// menu: Start does, and closes it. The triggers step through the shelf's slots that hold a potion,
/// RT onwards and LT back, and take that slot's potion as its digit key would; what is carried goes
/// home first. A pad unplugged in play opens the in-game menu, as Start would.
/// </summary>
public sealed class PadControls : Component
{
    public GameManager GameManagerRef = null!;
    public KeyboardCursor Cursor = null!;
    public ControlsScreen Controls = null!;

    private EscapeKey escape = null!;
    // The slot the triggers took last, 1 to 8; 0 before they took any.
    private int slot;
    // What waits for the carried thing to be home: a slot to take, the in-game menu to open.
    private int slotToTake;
    private bool menuToOpen;

    protected override void Start() => escape = new EscapeKey(GameManagerRef, Cursor, Controls);

    protected override void Update()
    {
        var pad = Scene.Pad;
        if (pad.WasPressed(PadButton.RightTrigger)) StepSlot(+1);
        if (pad.WasPressed(PadButton.LeftTrigger)) StepSlot(-1);
        if (pad.WasPressed(PadButton.B) && (Cursor.IsCarrying || !GameManagerRef.Gate.KeysMayCarry)) escape.Press();
        if (pad.WasPressed(PadButton.Start)) Menu();
        else if (pad.Unplugged && GameManagerRef.Gate.KeysMayCarry) OpenMenu();
        TakeWaiting();
    }

    private void Menu()
    {
        var cm = GameManagerRef.cm;
        if (cm.menuInGameModeIsActive) escape.Press();
        else if (GameManagerRef.Gate.KeysMayCarry) OpenMenu();
    }

    private void OpenMenu()
    {
        slotToTake = 0;
        if (Cursor.IsCarrying)
        {
            Cursor.PutBack();
            menuToOpen = true;
        }
        else GameManagerRef.cm.Panel_GameMode();
    }

    private void StepSlot(int by)
    {
        var gm = GameManagerRef;
        if (!gm.Gate.KeysMayCarry || menuToOpen) return;
        int slots = gm.potionsList.Length;
        int from = slot == 0 ? (by > 0 ? 0 : slots + 1) : slot;
        for (int i = 1; i <= slots; i++)
        {
            int next = ((from + by * i - 1) % slots + slots) % slots + 1;
            if (!HasPotion(next)) continue;
            slot = slotToTake = next;
            Cursor.PutBack();
            return;
        }
    }

    /// <summary>Takes the waiting slot's potion, or opens the waiting menu, once nothing is carried; a closed play screen forgets them.</summary>
    private void TakeWaiting()
    {
        if (Cursor.IsCarrying || (slotToTake == 0 && !menuToOpen)) return;
        var gm = GameManagerRef;
        if (!gm.Gate.KeysMayCarry)
        {
            slotToTake = 0;
            menuToOpen = false;
            return;
        }
        if (menuToOpen)
        {
            menuToOpen = false;
            gm.cm.Panel_GameMode();
            return;
        }
        if (!HasPotion(slotToTake))
        {
            slotToTake = 0;
            return;
        }
        Cursor.TakePotion(slotToTake);
        if (Cursor.IsCarrying) slotToTake = 0;
    }

    private bool HasPotion(int number) =>
        GameManagerRef.playerProgressRef.PotionCount(GameManagerRef.potionsList[number - 1].RequireComponent<Potion>().Colour) > 0;
}
