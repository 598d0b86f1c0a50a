using PetriLab.Art.Sound;

namespace PetriLab.Tests.Art;

/// <summary>The theme takes a moment to synthesise, so the tests share one book.</summary>
public sealed class SoundBookFixture
{
    public SoundBook Book { get; } = new();
}
