using System.Numerics;
using PetriLab.Field;
using PetriLab.Platform;
using PetriLab.Platform.Headless;
using PetriLab.Rules;
using PetriLab.Scenes;
using PetriLab.Shapes;

namespace PetriLab.Autoplay;

/// <summary>
/// Plays through the real touch input: starts a game from the menu (<see cref="MenuHand"/>), then finds a place where the hand shape fits as it is turned now,
/// and drags it there; where it fits nowhere it turns the shape and looks again. It reads the table
/// only by the cells' names, as a player reads it by their colours. Where the shape fits in several
/// places it picks one with its own random numbers, never the game's, so a seed repeats its play
/// without moving the game's deals.
/// </summary>
public sealed class LabBot(LabScene lab, HeadlessInput input, GameRandom random)
{
    private enum Step { Idle, Pressed, Lifted, Carried, Released }

    private Step step;
    private int wait;
    private Vector2 target;
    private SceneObject? turnedFor;
    private int turns;
    private readonly List<Vector2> places = new(TableSize.Cells * TableSize.Cells);
    private readonly MenuHand menu = new(lab, input);

    /// <summary>The hand shape fits nowhere in any of its turns, though the game may go on with potions or research.</summary>
    public bool Stuck => turns > 4;

    /// <summary>How many times it has taken up the hand shape to carry it.</summary>
    public int Moves { get; private set; }

    /// <summary>Sets the input for the next frame.</summary>
    public void BeforeFrame()
    {
        var gm = lab.GameManager;
        var pool = lab.ObjectPool;
        var hand = pool.go_activeBlockShape;
        if (wait > 0) { wait--; return; }
        if (step == Step.Idle && !gm.gameIsStarts)
        {
            menu.BeforeFrame();
            return;
        }
        switch (step)
        {
            case Step.Idle:
                if (hand is null || !gm.gameIsStarts || gm.gameIsOver || !gm.cm.buttonResearchIsActive) return;
                // A turn asked for during the lock-out comes later; a place found before it would be for the old turn.
                if (gm.cm.buttonRotationIsClicked) return;
                var shape = hand.RequireComponent<BlockShape>();
                if (!FindPlace(shape, out target))
                {
                    if (turnedFor != hand) { turnedFor = hand; turns = 0; }
                    if (++turns <= 4) input.PressKey(GameKey.Rotate);
                    wait = 12;
                    return;
                }
                turns = 0;
                PointAt(new Vector2(hand.Position.X, hand.Position.Y));
                input.Down = true;
                Moves++;
                step = Step.Pressed;
                return;
            case Step.Pressed:
                PointAt(new Vector2(hand!.Position.X, hand.Position.Y - 0.9f));
                step = Step.Lifted;
                wait = 2;
                return;
            case Step.Lifted:
                PointAt(target - new Vector2(0, 2));
                step = Step.Carried;
                wait = 3;
                return;
            case Step.Carried:
                input.Down = false;
                step = Step.Released;
                return;
            case Step.Released:
                step = Step.Idle;
                wait = 20;
                return;
        }
    }

    private void PointAt(Vector2 world) => input.ScreenPosition = lab.Scene.Camera.WorldToScreen(world);

    /// <summary>Where the shape's middle must go so that each piece lies on an empty cell, one of all such places.</summary>
    private bool FindPlace(BlockShape shape, out Vector2 middle)
    {
        var pieces = shape.Pieces;
        var centre = shape.GameObject.Position;
        float spacing = shape.GameObject.LocalScale.X * ShapeTemplates.PieceSpacing;
        Span<(float x, float y)> offsets = stackalloc (float, float)[pieces.Count];
        for (int k = 0; k < pieces.Count; k++)
        {
            var p = pieces[k].GameObject.Position;
            offsets[k] = ((p.X - centre.X) / spacing, (p.Y - centre.Y) / spacing);
        }
        var first = offsets[0];
        var area = lab.PlayableArea;
        places.Clear();
        foreach (var cell in area.blocks_PlayableArea)
        {
            var block = cell.RequireComponent<TableBlock>();
            bool fits = true;
            for (int k = 0; k < offsets.Length && fits; k++)
            {
                int x = block.column + (int)MathF.Round(offsets[k].x - first.x);
                int y = block.row + (int)MathF.Round(offsets[k].y - first.y);
                fits = x is >= 0 and < TableSize.Cells && y is >= 0 and < TableSize.Cells && area.allBlocks[x, y].Name == ColourNames.BlockBlank;
            }
            if (fits) places.Add(new Vector2(block.column - first.x, block.row - first.y));
        }
        middle = places.Count > 0 ? places[random.Range(0, places.Count)] : default;
        return places.Count > 0;
    }
}
