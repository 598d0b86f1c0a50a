using PetriLab.Engine;

namespace PetriLab.Frontend;

/// <summary>A sound level written as its number, the same in both languages; the text is made again only when the level changes.</summary>
public sealed class LevelNumber : Component
{
    public UiText Caption = null!;
    public Func<int> Level = null!;

    private readonly NumberText text = new();

    protected override void LateUpdate() => Caption.Text = text.Of(Level());
}
