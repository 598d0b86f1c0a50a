using System.Numerics;
using PetriLab.Engine;
using PetriLab.Rules;

namespace PetriLab.Shapes;

/// <summary>
/// Aims the carried hand shape at the table. Before each fixed step's overlaps, every piece's
/// collider is put on the cell nearest to where the piece will stand after the step, so a piece
/// within half a cell of a cell names that cell and no other: the frames show exactly the cells a
/// release would fill, with no gap between cells where nothing is named. The pieces take one shift
/// together, so the shape lands whole, as it is drawn. When the nearest cell of any piece is off
/// the table no piece names a cell: no frames show and a release sends the shape back. A shape
/// not carried keeps its colliders on its pieces.
/// </summary>
public sealed class LandingAim : Component
{
    private BlockShape shape = null!;
    private Body2D body = null!;
    private BoxCollider[] colliders = [];
    private Vector2[] cells = [];
    private bool aimed;

    protected override void Awake()
    {
        shape = GameObject.RequireComponent<BlockShape>();
        body = GameObject.RequireComponent<Body2D>();
        var pieces = shape.Pieces;
        colliders = new BoxCollider[pieces.Count];
        cells = new Vector2[pieces.Count];
        for (int k = 0; k < pieces.Count; k++) colliders[k] = pieces[k].GameObject.RequireComponent<BoxCollider>();
    }

    protected override void FixedUpdate() => Refresh();

    /// <summary>Aims the colliders again; also called when a turn moves the pieces during a fixed step.</summary>
    public void Refresh()
    {
        if (!shape.isActive || !shape.isDraging)
        {
            Rest();
            return;
        }
        var here = GameObject.Position;
        var shift = body.NextPosition - new Vector2(here.X, here.Y);
        var first = Flat(colliders[0].GameObject.Position) + shift;
        var firstCell = Nearest(first);
        bool onTable = true;
        for (int k = 0; k < colliders.Length; k++)
        {
            var cell = firstCell + Nearest(Flat(colliders[k].GameObject.Position) + shift - first);
            cells[k] = cell;
            onTable &= cell.X >= 0 && cell.X <= TableSize.Last && cell.Y >= 0 && cell.Y <= TableSize.Last;
        }
        for (int k = 0; k < colliders.Length; k++)
        {
            var collider = colliders[k];
            collider.Enabled = onTable;
            var local = collider.GameObject.InverseTransformPoint(new Vector3(cells[k] - shift, 0));
            collider.Offset = new Vector2(local.X, local.Y);
        }
        aimed = true;
    }

    private void Rest()
    {
        if (!aimed) return;
        foreach (var collider in colliders)
        {
            collider.Enabled = true;
            collider.Offset = Vector2.Zero;
        }
        aimed = false;
    }

    /// <summary>The nearest whole point; a point halfway between two goes to the higher.</summary>
    private static Vector2 Nearest(Vector2 p) => new(MathF.Floor(p.X + 0.5f), MathF.Floor(p.Y + 0.5f));

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
