using PetriLab.Art.Pictures;

namespace PetriLab.Tests.Art;

/// <summary>Drawing every picture takes a noticeable moment, so the tests share one book.</summary>
public sealed class ArtBookFixture
{
    public ArtBook Book { get; } = new();
}
