using Microsoft.Xna.Framework;
using PetriLab.Engine;
using PetriLab.Rules;
using PetriLab.Scenes;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// What the table looks like with nothing on it: its back, and the bare cell's picture in its plain
/// tint, each cell <see cref="CellOverBack"/> of the back's width across.
/// </summary>
public sealed record TableLook(Sprite Back, Sprite Empty, Color EmptyTint, float CellOverBack)
{
    /// <summary>The laboratory's table, from the pictures its scene was made with.</summary>
    public static TableLook Of(SpriteLibrary library) =>
        new(library.Sprite("table_back"), library.Sprite("cell_empty"), Tint.Premultiplied(CellTemplate.EmptyTint), CellTemplate.LookSize.X / TableSize.Cells);
}
