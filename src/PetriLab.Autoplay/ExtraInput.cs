using System.Numerics;
using PetriLab.Engine;
using PetriLab.Engine.Headless;
using PetriLab.Potions;
using PetriLab.Rules;
using PetriLab.Scenes;

namespace PetriLab.Autoplay;

/// <summary>
/// Random input mixed into a bot's play, from its own seeded stream: presses and drags released
/// anywhere on the canvas, potions dragged off the shelf to any cell, clicks of whatever buttons are
/// on show, Esc, the in-game menu opened and closed, research, turns, the language and the sound
/// switches, and now and then a wish for the program to end and be started again on its saves.
/// The bonus menu, which the bot leaves alone, it always answers with one of the three rewards.
/// While <see cref="Aim"/> is set (the bot finds no place for its shape) it also makes the moves
/// the rules leave open, research or a potion carried onto a virus or an empty cell, so that the
/// game goes on to its end.
/// </summary>
public sealed class ExtraInput(GameRandom random)
{
    /// <summary>Frames, on average, between two pieces of extra input.</summary>
    public const int MeanGap = 120;

    private enum Act { Drag, Potion, Button, Escape, GameMenu, Research, Turn, Language, Sound, Restart }

    private static readonly (Act act, int weight)[] Acts =
    [
        (Act.Drag, 4), (Act.Potion, 3), (Act.Button, 4), (Act.Escape, 1), (Act.GameMenu, 1),
        (Act.Research, 1), (Act.Turn, 1), (Act.Language, 1), (Act.Sound, 1), (Act.Restart, 1),
    ];

    private readonly Queue<Func<int>> steps = new();
    private LabScene lab = null!;
    private HeadlessInput input = null!;
    private List<UiButton> buttons = [];
    private int wait;
    private double outOfPlaySince = -1;

    /// <summary>Set when it wants the program ended, its game saved and a fresh scene started on the same data folder.</summary>
    public bool WantsRestart { get; set; }

    /// <summary>Also make the moves the rules leave open, now and then.</summary>
    public bool Aim { get; set; }

    /// <summary>Pieces of extra input given so far, by kind.</summary>
    public Dictionary<string, int> Made { get; } = new();

    /// <summary>Gives its input to this lab from now on; what it was doing in the last one is dropped.</summary>
    public void Attach(LabScene scene, HeadlessInput headless)
    {
        lab = scene;
        input = headless;
        buttons = [.. scene.Scene.AllObjects.Select(o => o.GetComponent<UiButton>()).OfType<UiButton>()];
        steps.Clear();
        wait = 0;
        outOfPlaySince = -1;
    }

    /// <summary>Sets the input for the next frame if it has something to do; false leaves the frame to the bot.</summary>
    public bool BeforeFrame()
    {
        // No input reaches a scene before its first frame.
        if (lab.Scene.Clock.Time <= 0) return false;
        if (wait > 0)
        {
            wait--;
            return true;
        }
        if (steps.Count > 0)
        {
            wait = steps.Dequeue()();
            return true;
        }
        if (lab.Bonus.bonusMenuIsActive && !input.Down)
        {
            if (random.Range(0, 10) > 0) return false;
            int card = random.Range(1, 4);
            if (card == 1) lab.Bonus.Button_01();
            else if (card == 2) lab.Bonus.Button_02();
            else lab.Bonus.Button_03();
            Count("bonus");
            return true;
        }
        if (StuckInMenus()) return true;
        if (Aim && !input.Down && random.Range(0, 30) == 0 && AimedMove()) return true;
        // Mostly it waits for the bot to let go; rarely it cuts a drag short.
        if (random.Range(0, input.Down ? MeanGap * 8 : MeanGap) > 0) return false;
        Start(Pick());
        return true;
    }

    /// <summary>Screens the bot does not know (credits, a confirmation, the game-over panel) are left by Esc after a while.</summary>
    private bool StuckInMenus()
    {
        double now = lab.Scene.Clock.Time;
        if (lab.GameManager.gameIsStarts || lab.CanvasManager.b_startButtonPressed)
        {
            outOfPlaySince = -1;
            return false;
        }
        if (outOfPlaySince < 0) outOfPlaySince = now;
        if (now - outOfPlaySince < 6) return false;
        outOfPlaySince = now - 4;
        input.Down = false;
        input.PressKey(GameKey.Escape);
        Count("escape out of menus");
        return true;
    }

    /// <summary>One of the moves the rules leave open other than a placement, which is the bot's.</summary>
    private bool AimedMove()
    {
        var moves = LegalActions.Of(lab).Where(a => a.Kind != ActionKind.Placement).ToList();
        if (moves.Count == 0) return false;
        var move = moves[random.Range(0, moves.Count)];
        Count("aimed " + move.Kind);
        if (move.Kind == ActionKind.Research)
        {
            input.PressKey(GameKey.Space);
            wait = 2;
            return true;
        }
        var slot = lab.GameManager.potionsList.Select(s => s.RequireComponent<Potion>()).First(p => ReferenceEquals(p.Colour, move.Colour));
        var camera = lab.Scene.Camera;
        var pressAt = new Vector2(slot.startPotision.X + 0.1f, slot.startPotision.Y + 0.1f);
        var target = new Vector2(move.Column, move.Row);
        steps.Enqueue(() => Press(camera.WorldToScreen(pressAt)));
        steps.Enqueue(() => Point(camera.WorldToScreen(pressAt + new Vector2(0, 0.3f)), 1));
        steps.Enqueue(() =>
        {
            // The sensor, not the pointer, has to rest over the cell.
            var (min, max) = slot.child_Collider.WorldBounds();
            var pointer = camera.ScreenToWorld(input.ScreenPosition);
            return Point(camera.WorldToScreen(pointer + target - (min + max) / 2f), 2);
        });
        steps.Enqueue(Release);
        return true;
    }

    private Act Pick()
    {
        int roll = random.Range(0, Acts.Sum(a => a.weight));
        foreach (var (act, weight) in Acts)
        {
            if (roll < weight) return act;
            roll -= weight;
        }
        throw new InvalidOperationException("no act drawn");
    }

    private void Start(Act act)
    {
        Count(act.ToString());
        var gm = lab.GameManager;
        var cm = lab.CanvasManager;
        switch (act)
        {
            case Act.Drag:
                steps.Enqueue(() => Press(AnyCanvasPoint()));
                for (int i = random.Range(0, 4); i > 0; i--) steps.Enqueue(() => Point(AnyCanvasPoint(), random.Range(0, 4)));
                steps.Enqueue(Release);
                break;
            case Act.Potion:
                var slot = gm.potionsList[random.Range(0, gm.potionsList.Length)].RequireComponent<Potion>();
                var from = new Vector2(slot.startPotision.X, slot.startPotision.Y);
                var to = new Vector2(random.Range(-1, TableSize.Cells + 1), random.Range(-1, TableSize.Cells + 1));
                steps.Enqueue(() => Press(lab.Scene.Camera.WorldToScreen(from)));
                steps.Enqueue(() => Point(lab.Scene.Camera.WorldToScreen(from + new Vector2(0, 0.3f)), 1));
                steps.Enqueue(() => Point(lab.Scene.Camera.WorldToScreen(to), random.Range(1, 6)));
                steps.Enqueue(Release);
                break;
            case Act.Button:
                // Only what a click in a button's middle would press, as for a player: nothing under an
                // open panel or under the start fade.
                var canvas = lab.Scene.Canvas!;
                var shown = buttons.Where(b => b.IsActiveAndEnabled && b.Interactable
                    && canvas.ButtonAtCanvasPoint(b.GameObject.RequireComponent<WidgetRect>().GetCanvasRect().Centre) == b).ToList();
                if (shown.Count > 0) shown[random.Range(0, shown.Count)].Click();
                break;
            case Act.Escape:
                input.PressKey(GameKey.Escape);
                break;
            case Act.GameMenu:
                cm.Panel_GameMode();
                wait = random.Range(5, 90);
                steps.Enqueue(() =>
                {
                    if (cm.menuInGameModeIsActive) cm.Panel_GameMode();
                    return 0;
                });
                break;
            case Act.Research:
                input.PressKey(GameKey.Space);
                break;
            case Act.Turn:
                input.PressKey(random.Range(0, 2) == 0 ? GameKey.Rotate : GameKey.RotateBack);
                break;
            case Act.Language:
                lab.Localization.ChangeLanguage();
                break;
            case Act.Sound:
                if (random.Range(0, 2) == 0) cm.SoundONOFF();
                else cm.MusicONOFF();
                break;
            case Act.Restart:
                input.Down = false;
                WantsRestart = true;
                break;
        }
    }

    private Vector2 AnyCanvasPoint() =>
        lab.Scene.Camera.Letterbox.CanvasToScreen(new Vector2(random.Range(0, (int)Letterbox.CanvasWidth), random.Range(0, (int)Letterbox.CanvasHeight)));

    private int Press(Vector2 screen)
    {
        input.Down = true;
        return Point(screen, 0);
    }

    private int Point(Vector2 screen, int frames)
    {
        input.ScreenPosition = screen;
        return frames;
    }

    private int Release()
    {
        input.Down = false;
        return 1;
    }

    private void Count(string what) => Made[what] = Made.GetValueOrDefault(what) + 1;
}
