/*
 * Pins the tables that tie a colour's keys, potion name, child indexes and list positions
 * together, and the rule that turns a template index into a shape name.
 */
using PetriLab.Rules;

namespace PetriLab.Tests.Field;

public sealed class ColourNamesTests
{
    /// <summary>
    /// The orders are not interchangeable: orange is 3, 4 and 3 in cell, virus and potion order,
    /// while perple is 4, 3 and 5. The key perple also differs in spelling from its potion,
    /// Potion_Purple.
    /// </summary>
    [Theory]
    [InlineData("yellow", "yellow_virus", "Potion_Yellow", 0, 0, 4, 10, 14)]
    [InlineData("white", "white_virus", "Potion_White", 1, 1, 7, 9, 18)]
    [InlineData("red", "red_virus", "Potion_Red", 2, 2, 0, 8, 12)]
    [InlineData("orange", "orange_virus", "Potion_Orange", 3, 4, 3, 6, 15)]
    [InlineData("perple", "perple_virus", "Potion_Purple", 4, 3, 5, 7, 17)]
    [InlineData("light_blue", "light_blue_virus", "Potion_LightBlue", 5, 5, 6, 5, 16)]
    [InlineData("green", "green_virus", "Potion_Green", 6, 6, 1, 4, 13)]
    [InlineData("blue", "blue_virus", "Potion_Blue", 7, 7, 2, 3, 11)]
    public void Every_colour_sits_at_its_index_in_each_order(string key, string virus, string potion, int cell, int virusIndex, int potionIndex, int explosion, int potionBlock)
    {
        var colour = ColourNames.ByColourKey(key)!;
        Assert.Equal((virus, potion, explosion, potionBlock), (colour.VirusKey, colour.PotionName, colour.ExplosionChild, colour.PotionBlockChild));
        // Assert.Same compares references, so the lists and both lookups must hand out one shared
        // object per colour; an equal copy would fail.
        Assert.Same(colour, ColourNames.CellOrder[cell]);
        Assert.Same(colour, ColourNames.VirusOrder[virusIndex]);
        Assert.Same(colour, ColourNames.PotionOrder[potionIndex]);
        Assert.Same(colour, ColourNames.ByVirusKey(virus));
    }

    /// <summary>
    /// Lookups match the whole key exactly, so a capital, a trailing space or a missing underscore
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData("purple")]
    [InlineData("lightblue")]
    [InlineData("Red")]
    [InlineData("red ")]
    [InlineData("Block_Blank")]
    public void Near_misses_name_no_colour(string name)
    {
        Assert.Null(ColourNames.ByColourKey(name));
        Assert.Null(ColourNames.ByVirusKey(name));
    }

    /// <summary>
    /// The number is the zero-based template plus one, padded to two digits: 8 gives Block_09, and
    /// 9 gives Block_10.
    /// </summary>
    [Theory]
    [InlineData(0, "Block_01")]
    [InlineData(8, "Block_09")]
    [InlineData(9, "Block_10")]
    [InlineData(10, "Block_11")]
    public void Shape_names_always_have_two_digits(int template, string name) => Assert.Equal(name, ColourNames.ShapeName(template));
}
