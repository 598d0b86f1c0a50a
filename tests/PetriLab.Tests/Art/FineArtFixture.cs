using PetriLab.Art.Pictures;

namespace PetriLab.Tests.Art;

/// <summary>The art painted at twice its design size and at the finest scale, shared: each takes a moment.</summary>
public sealed class FineArtFixture
{
    public ArtBook Double { get; } = new(2f);
    public ArtBook Finest { get; } = new(ArtBook.MaxScale);
}
