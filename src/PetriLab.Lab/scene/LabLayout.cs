using System.Numerics;
using PetriLab.Rules;

namespace PetriLab.Scenes;

/// <summary>
/// Where everything stands. The table's cells sit at whole world units (0..9, 0..9); the camera
/// shows 12 world units across the 1080-unit canvas, so one world unit is 90 canvas units.
/// From the top: score and doctor, the table, the potion shelf, the hand and waiting shapes with
/// the research and rotation buttons, the banner strip.
/// </summary>
public static class LabLayout
{
    public const float WorldWidth = 12f;
    public const float CanvasUnitsPerWorldUnit = 1080f / WorldWidth;
    public static readonly float WorldHeight = 1920f / CanvasUnitsPerWorldUnit;
    public static readonly Vector2 CameraCentre = new(4.5f, 13.1f - WorldHeight / 2f);

    public static readonly Vector3 TableCentre = new(TableSize.Last / 2f, TableSize.Last / 2f, 0f);
    public static readonly Vector3 PoolPosition = new(4.5f, -40f, 0f);
    public static readonly Vector3 HandArea = new(3.6f, -4.5f, 0f);
    public static readonly Vector3 WaitingArea = new(8.4f, -3.7f, 0f);
    public static readonly Vector3 ResearchButton = new(0.3f, -5.5f, 0f);
    public static readonly Vector3 RotationButton = new(8.4f, -5.7f, 0f);
    public static readonly Vector3 DoctorPosition = new(-0.2f, 11.3f, 0f);
    public const float ShelfY = -1.45f;

    /// <summary>The middle of the table's top edge, half a cell above the top row.</summary>
    public static readonly Vector3 TableTopEdge = new(TableSize.Last / 2f, TableSize.Last + 0.5f, 0f);

    /// <summary>The canvas line under the score and cures counters of the play screen.</summary>
    public const float CountersBottom = 212f;

    /// <summary>The eight potion slots spread evenly across the table's width.</summary>
    public static Vector3 PotionSlot(int index) => new(0.1f + index * (8.8f / 7f), ShelfY, 0f);

    /// <summary>The canvas point over a world point, for widgets that stand on world objects.</summary>
    public static Vector2 CanvasOf(Vector3 world) => new(
        540f + (world.X - CameraCentre.X) * CanvasUnitsPerWorldUnit,
        960f - (world.Y - CameraCentre.Y) * CanvasUnitsPerWorldUnit);
}
