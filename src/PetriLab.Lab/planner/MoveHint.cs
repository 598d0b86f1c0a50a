using System.Numerics;
using PetriLab.Engine;
using PetriLab.Scenes;

namespace PetriLab.Planner;

/// <summary>
/// The hint key: while the hand shape rests in play, H or F1 asks the automatic player's planner for
/// its move and lights it for <see cref="Seconds"/>: the cells a placement would cover, framed as the
/// hover marker frames them, with the rotation arrow when the shape must be turned first (mirrored for
/// a turn back); for a potion its slot and its cell; for research the research button. It only reads
/// the game: the markers are its own objects, and nothing of the table, the shapes or the counters moves.
/// </summary>
public sealed class MoveHint : Component
{
    public const double Seconds = 2;

    /// <summary>The seed of the planner's tie-breaks, so the hint for a table is always the same.</summary>
    public const ulong PlannerSeed = 1;

    public LabScene Lab = null!;

    /// <summary>Frames for the cells, the potion slot or the research button, and the turn arrow; made with the scene.</summary>
    public SpriteRenderer[] Markers = [];
    public SpriteRenderer TurnArrow = null!;

    // The research button's and the rotation button's places, which move with the layout.
    private SceneObject researchSpot = null!, rotationIcon = null!;

    private MovePlanner planner = null!;
    private double shownFor;
    // The hand shape the move was planned for: a new one ends the hint.
    private SceneObject? shownWith;

    /// <summary>Shows nothing, whatever is asked: a replay plays moves of its own.</summary>
    public bool Silenced { get; set; }

    /// <summary>The move on show, or none.</summary>
    public PlannedMove? Shown { get; private set; }

    /// <summary>The hint key's frames (four for a shape's cells, one more for a potion slot) and its turn arrow, all hidden.</summary>
    public static void Attach(LabScene lab)
    {
        var scene = lab.Scene;
        var library = scene.Services.Library;
        var hint = scene.CreateObject("MoveHint").AddComponent<MoveHint>();
        hint.Lab = lab;
        hint.Markers = new SpriteRenderer[5];
        for (int i = 0; i < hint.Markers.Length; i++)
            hint.Markers[i] = Marker(scene, "MoveHint_Frame_" + i, Vector3.Zero, library.Sprite("cell_frame"), 1f);
        hint.TurnArrow = Marker(scene, "MoveHint_Turn", LabLayout.RotationButton, library.Sprite("icon_rotate"), 2.2f);
        var arrangement = scene.FindComponent<ScreenArrangement>() ?? throw new InvalidOperationException("the scene has no arrangement for the hint to find the buttons by");
        hint.researchSpot = arrangement.ResearchSpot;
        hint.rotationIcon = arrangement.RotationIcon.GameObject;
    }

    private static SpriteRenderer Marker(Scene scene, string name, Vector3 position, Sprite sprite, float size)
    {
        var marker = scene.CreateObject(name);
        marker.Position = position;
        var renderer = marker.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = 1150;
        renderer.Size = new Vector2(size);
        renderer.Color = new RgbaColor(0.2f, 1f, 1f, 0.95f);
        renderer.DrawOverCanvas = true;
        renderer.Enabled = false;
        return renderer;
    }

    protected override void Start() => planner = new MovePlanner(Lab, new GameRandom(PlannerSeed));

    protected override void Update()
    {
        var gate = Lab.GameManager.Gate;
        if (Scene.Keys.WasPressed(GameKey.Hint) && gate.HintMayShow && !Silenced) Show(planner.Plan());
        else if (Shown is not null)
        {
            shownFor += Scene.Clock.DeltaTime;
            if (shownFor >= Seconds || !gate.HintMayShow || Lab.ObjectPool.go_activeBlockShape != shownWith) Hide();
        }
    }

    private void Show(PlannedMove move)
    {
        Hide();
        Shown = move;
        shownFor = 0;
        shownWith = Lab.ObjectPool.go_activeBlockShape;
        int used = 0;
        foreach (var (column, row) in move.Cells) Mark(used++, new Vector2(column, row), 1f);
        if (move.Kind is MoveKind.Cure or MoveKind.PotionBlock) Mark(used, Flat(move.SlotOn(Lab.GameManager).startPotision), 1.6f);
        if (move.Kind == MoveKind.Research) Mark(used, Flat(researchSpot.Position), 1.6f);
        TurnArrow.GameObject.Position = rotationIcon.Position;
        if (move.Kind == MoveKind.Place && move.Turns > 0)
        {
            TurnArrow.Enabled = true;
            // Three quarter turns one way are one the other way: the arrow shows the short way round.
            var scale = TurnArrow.GameObject.LocalScale;
            TurnArrow.GameObject.LocalScale = new Vector3(move.Turns == 3 ? -MathF.Abs(scale.X) : MathF.Abs(scale.X), scale.Y, scale.Z);
        }
    }

    private void Hide()
    {
        Shown = null;
        foreach (var marker in Markers) marker.Enabled = false;
        TurnArrow.Enabled = false;
    }

    private void Mark(int index, Vector2 at, float size)
    {
        var marker = Markers[index];
        marker.GameObject.Position = new Vector3(at, 0);
        marker.Size = new Vector2(size);
        marker.Enabled = true;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
