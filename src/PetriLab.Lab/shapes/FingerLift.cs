using System.Numerics;
using PetriLab.Engine;
using PetriLab.Persistence;

namespace PetriLab.Shapes;

/// <summary>
/// How a held shape or potion sits on the pointer. A finger on a touch screen hides what it holds,
/// so with the stored switch "FINGER_LIFT" set to "true" the held thing is lifted above the finger.
/// A mouse pointer hides nothing, so by default the point that was picked stays under the pointer,
/// also after the held thing has grown to the size it is carried at.
/// </summary>
public static class FingerLift
{
    public static bool IsOn(SettingsStore settings) => settings.GetSwitch(StoredSettings.FingerLift) == true;

    /// <summary>
    /// The offset from the held thing's reference point to the pointer once it is carried at
    /// <paramref name="carriedScale"/>, for a pointer at <paramref name="pointer"/> over the thing
    /// standing at <paramref name="heldAt"/> at <paramref name="scaleNow"/>.
    /// </summary>
    private static Vector2 Grip(Vector2 pointer, Vector3 heldAt, float scaleNow, float carriedScale) =>
        (pointer - new Vector2(heldAt.X, heldAt.Y)) / scaleNow * carriedScale;

    /// <summary>
    /// A touch takes <paramref name="held"/>: gives whether the lift is on and, without it, sets the
    /// grip; a press beside the thing takes it by its middle.
    /// </summary>
    public static bool Take(SceneObject held, Vector2 pointer, bool onIt, float carriedScale, ref float deltaX, ref float deltaY)
    {
        if (IsOn(held.Scene.Services.Settings)) return true;
        var grip = onIt ? Grip(pointer, held.Position, held.LossyScale.X, carriedScale) : Vector2.Zero;
        deltaX = grip.X;
        deltaY = grip.Y;
        return false;
    }

    /// <summary>With the lift, a touch that begins puts the held thing one unit above the finger; the offset is measured after that.</summary>
    public static void Lift(SceneObject held, Vector2 pointer, ref float deltaX, ref float deltaY)
    {
        held.Position = new Vector3(pointer.X, pointer.Y + 1, 0);
        var placed = held.Position;
        deltaX = pointer.X - placed.X;
        deltaY = pointer.Y - placed.Y;
    }

    /// <summary>Where a moving pointer carries the held thing: the grip kept, and with the lift one more unit above.</summary>
    public static Vector2 Carried(Vector2 pointer, float deltaX, float deltaY, bool lift) =>
        new(pointer.X - deltaX, pointer.Y - deltaY + (lift ? 1 : 0));
}
