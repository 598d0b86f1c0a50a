/*
 * Checks name and index lookups in the object tree. The tests build small trees in a new scene and
 * show that Scene.Find searches the whole scene but skips hidden objects, while the child lookups
 * stay one level down and include them.
 */
using PetriLab.Engine;

namespace PetriLab.Tests.Platform;

public class HierarchyQueryTests
{
    private readonly Scene scene = TestScenes.Create();

    [Fact]
    public void Find_takes_the_first_shown_object_with_the_exact_name_in_creation_order()
    {
        var first = scene.CreateObject("Cell");
        // The argument is evaluated first, so "dish" exists before its nested cell. That cell is
        // still older than the root one made next, and so wins once the first is hidden: age
        // decides, not depth.
        var nested = scene.CreateObject("Cell", scene.CreateObject("dish"));
        scene.CreateObject("Cell");

        Assert.Same(first, scene.Find("Cell"));
        first.SetActive(false);
        Assert.Same(nested, scene.Find("Cell"));
        // Neither another case nor a prefix of the name matches.
        Assert.Null(scene.Find("cell"));
        Assert.Null(scene.Find("Cel"));
    }

    [Fact]
    public void Find_skips_objects_under_a_hidden_parent()
    {
        var dish = scene.CreateObject("dish");
        scene.CreateObject("Cell", dish);
        // The cell itself is never hidden; a hidden parent is enough to take it out of the search.
        dish.SetActive(false);

        Assert.Null(scene.Find("Cell"));
    }

    /// <summary>
    /// With two children the valid indexes are 0 and 1, so the cases lie just outside either end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void GetChild_out_of_range_throws(int index)
    {
        var parent = scene.CreateObject("parent");
        scene.CreateObject("a", parent);
        scene.CreateObject("b", parent);

        Assert.Throws<ArgumentOutOfRangeException>(() => parent.GetChild(index));
    }

    [Fact]
    public void Children_keep_their_order_and_FindChild_looks_one_level_down_shown_or_not()
    {
        var parent = scene.CreateObject("parent");
        var a = scene.CreateObject("a", parent);
        var b = scene.CreateObject("b", parent);
        scene.CreateObject("grandchild", a);
        // Hidden on purpose: "b" must keep its index and still be found by FindChild.
        b.SetActive(false);

        Assert.Same(a, parent.GetChild(0));
        Assert.Same(b, parent.GetChild(1));
        Assert.Equal(1, b.GetSiblingIndex());
        Assert.Same(b, parent.FindChild("b"));
        Assert.Null(parent.FindChild("grandchild"));
        Assert.Null(parent.FindChild("B"));
    }
}
