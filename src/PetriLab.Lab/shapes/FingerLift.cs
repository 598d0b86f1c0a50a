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
    public static Vector2 Grip(Vector2 pointer, Vector3 heldAt, float scaleNow, float carriedScale) =>
        (pointer - new Vector2(heldAt.X, heldAt.Y)) / scaleNow * carriedScale;
}
