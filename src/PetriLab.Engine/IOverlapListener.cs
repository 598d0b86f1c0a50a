namespace PetriLab.Engine;

/// <summary>A component told about colliders that overlap a collider on its own object.</summary>
public interface IOverlapListener
{
    /// <summary>Once per fixed step while <paramref name="other"/> overlaps.</summary>
    void OnOverlapStay(BoxCollider other);
    /// <summary>Once, in the fixed step in which <paramref name="other"/> stops overlapping or is hidden; a hidden listener hears nothing.</summary>
    void OnOverlapExit(BoxCollider other);
}
