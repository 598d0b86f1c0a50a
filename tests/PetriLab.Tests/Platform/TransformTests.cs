/*
 * Checks how local position, rotation and scale combine into world values through parents, and how
 * SetParent and hiding act on them. A child's local point is scaled, then turned, then shifted by
 * its parent, level by level; setting a world value runs that backwards. Most expected values are
 * compared without a tolerance, which works because quarter turns are exact.
 */
using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Tests.Platform;

public class TransformTests
{
    private readonly Scene scene = TestScenes.Create();

    /// <summary>
    /// Sine and cosine in floats leave a tiny remainder at 90 degrees, so computing these turns
    /// plainly would fail the exact comparison. Angles outside 0 to 360 count as well: 450 acts as
    /// 90 and -360 as no turn.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 1f)]
    [InlineData(180f, -1f, 0f)]
    [InlineData(270f, 0f, -1f)]
    [InlineData(-90f, 0f, -1f)]
    [InlineData(450f, 0f, 1f)]
    [InlineData(-360f, 1f, 0f)]
    public void Quarter_turns_are_exact(float degrees, float x, float y)
    {
        var parent = scene.CreateObject("parent");
        parent.LocalRotationZ = degrees;
        var child = scene.CreateObject("child", parent);
        child.LocalPosition = new Vector3(1, 0, 0);

        Assert.Equal(new Vector3(x, y, 0), child.Position);
        Assert.Equal(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void World_placement_composes_through_parents()
    {
        var root = scene.CreateObject("root");
        root.Position = new Vector3(10, 0, 0);
        root.LocalScale = new Vector3(2, 2, 1);
        root.LocalRotationZ = 90;
        var mid = scene.CreateObject("mid", root);
        mid.LocalPosition = new Vector3(1, 0, 0);
        mid.LocalRotationZ = 90;
        mid.LocalScale = new Vector3(3, 3, 1);
        var leaf = scene.CreateObject("leaf", mid);
        leaf.LocalPosition = new Vector3(1, 0, 0);

        // Mid's (1, 0) is doubled to (2, 0), turned to (0, 2) and shifted by 10. Leaf has 180
        // degrees and scale 6 above it, so its (1, 0) becomes (-6, 0), and 10 - 6 gives 4.
        Assert.Equal(new Vector3(10, 2, 0), mid.Position);
        Assert.Equal(new Vector3(4, 2, 0), leaf.Position);
        Assert.Equal(180f, leaf.RotationZ);
        Assert.Equal(new Vector3(6, 6, 1), leaf.LossyScale);
    }

    [Fact]
    public void Setting_world_values_under_a_parent_sets_the_matching_local_ones()
    {
        var parent = scene.CreateObject("parent");
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalRotationZ = 90;
        var child = scene.CreateObject("child", parent);

        child.Position = new Vector3(10, 4, 0);
        child.RotationZ = 30;

        // Going backwards, (10, 4) less the parent's (10, 0) is (0, 4), turned back to (4, 0) and
        // halved to (2, 0). The rotation is 30 - 90.
        Assert.Equal(new Vector3(2, 0, 0), child.LocalPosition);
        Assert.Equal(-60f, child.LocalRotationZ);
        Assert.Equal(new Vector3(10, 4, 0), child.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_either_the_world_or_the_local_placement(bool worldPositionStays)
    {
        var parent = scene.CreateObject("parent");
        parent.Position = new Vector3(1, 1, 0);
        parent.LocalRotationZ = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        var obj = scene.CreateObject("obj");
        obj.Position = new Vector3(3, 4, 0);
        obj.LocalRotationZ = 30;

        obj.SetParent(parent, worldPositionStays);

        Assert.Same(parent, obj.Parent);
        // Once it has a parent, the object must no longer be listed among the scene's roots.
        Assert.Equal(["parent"], scene.Roots.Select(r => r.Name));
        if (worldPositionStays)
        {
            Assert.Equal(new Vector3(3, 4, 0), obj.Position);
            Assert.Equal(30f, obj.RotationZ);
            Assert.Equal(new Vector3(1, 1, 1), obj.LossyScale);
            // The offset (2, 3) from the parent is turned back by 90 degrees to (3, -2) and
            // halved.
            Assert.Equal(new Vector3(1.5f, -1, 0), obj.LocalPosition);
        }
        else
        {
            Assert.Equal(new Vector3(3, 4, 0), obj.LocalPosition);
            // The local (3, 4) is kept, so it is doubled to (6, 8), turned to (-8, 6) and shifted
            // by (1, 1).
            Assert.Equal(new Vector3(-7, 7, 0), obj.Position);
            Assert.Equal(120f, obj.RotationZ);
        }
    }

    [Fact]
    public void SetParent_to_the_root_keeps_world_placement_and_refuses_cycles()
    {
        var parent = scene.CreateObject("parent");
        parent.Position = new Vector3(5, 0, 0);
        parent.LocalRotationZ = 90;
        var child = scene.CreateObject("child", parent);
        child.LocalPosition = new Vector3(1, 0, 0);

        // The child already hangs under the parent, so this would close a loop. The refused call
        // must leave the tree unchanged for the next step.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        child.SetParent(null);

        Assert.Null(child.Parent);
        Assert.Equal(new Vector3(5, 1, 0), child.Position);
        // The parent's 90 degrees move into the child's own rotation, which is how its world
        // placement stays the same.
        Assert.Equal(90f, child.LocalRotationZ);
        Assert.Equal(0, parent.ChildCount);
        // The child joins the end of the roots, after its former parent at index 0.
        Assert.Equal(1, child.GetSiblingIndex());
    }

    [Fact]
    public void Moving_under_a_hidden_parent_hides()
    {
        var hidden = scene.CreateObject("hidden");
        hidden.SetActive(false);
        var obj = scene.CreateObject("obj");

        obj.SetParent(hidden);
        Assert.False(obj.ActiveInHierarchy);
        // Hiding through a parent leaves the object's own flag alone, which is why it shows again
        // as soon as it is moved back to the root.
        Assert.True(obj.ActiveSelf);

        obj.SetParent(null);
        Assert.True(obj.ActiveInHierarchy);
    }
}
