using System.Numerics;
using PetriLab.Platform;

namespace PetriLab.Tests.Platform;

public class TransformTests
{
    private readonly Scene scene = TestScenes.Create();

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
        parent.localRotationZ = degrees;
        var child = scene.CreateObject("child", parent);
        child.localPosition = new Vector3(1, 0, 0);

        Assert.Equal(new Vector3(x, y, 0), child.position);
        Assert.Equal(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.position));
    }

    [Fact]
    public void World_placement_composes_through_parents()
    {
        var root = scene.CreateObject("root");
        root.position = new Vector3(10, 0, 0);
        root.localScale = new Vector3(2, 2, 1);
        root.localRotationZ = 90;
        var mid = scene.CreateObject("mid", root);
        mid.localPosition = new Vector3(1, 0, 0);
        mid.localRotationZ = 90;
        mid.localScale = new Vector3(3, 3, 1);
        var leaf = scene.CreateObject("leaf", mid);
        leaf.localPosition = new Vector3(1, 0, 0);

        Assert.Equal(new Vector3(10, 2, 0), mid.position);
        Assert.Equal(new Vector3(4, 2, 0), leaf.position);
        Assert.Equal(180f, leaf.rotationZ);
        Assert.Equal(new Vector3(6, 6, 1), leaf.lossyScale);
    }

    [Fact]
    public void Setting_world_values_under_a_parent_sets_the_matching_local_ones()
    {
        var parent = scene.CreateObject("parent");
        parent.position = new Vector3(10, 0, 0);
        parent.localScale = new Vector3(2, 2, 1);
        parent.localRotationZ = 90;
        var child = scene.CreateObject("child", parent);

        child.position = new Vector3(10, 4, 0);
        child.rotationZ = 30;

        Assert.Equal(new Vector3(2, 0, 0), child.localPosition);
        Assert.Equal(-60f, child.localRotationZ);
        Assert.Equal(new Vector3(10, 4, 0), child.position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_either_the_world_or_the_local_placement(bool worldPositionStays)
    {
        var parent = scene.CreateObject("parent");
        parent.position = new Vector3(1, 1, 0);
        parent.localRotationZ = 90;
        parent.localScale = new Vector3(2, 2, 1);
        var obj = scene.CreateObject("obj");
        obj.position = new Vector3(3, 4, 0);
        obj.localRotationZ = 30;

        obj.SetParent(parent, worldPositionStays);

        Assert.Same(parent, obj.Parent);
        Assert.Equal(["parent"], scene.Roots.Select(r => r.name));
        if (worldPositionStays)
        {
            Assert.Equal(new Vector3(3, 4, 0), obj.position);
            Assert.Equal(30f, obj.rotationZ);
            Assert.Equal(new Vector3(1, 1, 1), obj.lossyScale);
            Assert.Equal(new Vector3(1.5f, -1, 0), obj.localPosition);
        }
        else
        {
            Assert.Equal(new Vector3(3, 4, 0), obj.localPosition);
            Assert.Equal(new Vector3(-7, 7, 0), obj.position);
            Assert.Equal(120f, obj.rotationZ);
        }
    }

    [Fact]
    public void SetParent_to_the_root_keeps_world_placement_and_refuses_cycles()
    {
        var parent = scene.CreateObject("parent");
        parent.position = new Vector3(5, 0, 0);
        parent.localRotationZ = 90;
        var child = scene.CreateObject("child", parent);
        child.localPosition = new Vector3(1, 0, 0);

        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        child.SetParent(null);

        Assert.Null(child.Parent);
        Assert.Equal(new Vector3(5, 1, 0), child.position);
        Assert.Equal(90f, child.localRotationZ);
        Assert.Equal(0, parent.childCount);
        Assert.Equal(1, child.GetSiblingIndex());
    }

    [Fact]
    public void Moving_under_a_hidden_parent_hides()
    {
        var hidden = scene.CreateObject("hidden");
        hidden.SetActive(false);
        var obj = scene.CreateObject("obj");

        obj.SetParent(hidden);
        Assert.False(obj.activeInHierarchy);
        Assert.True(obj.activeSelf);

        obj.SetParent(null);
        Assert.True(obj.activeInHierarchy);
    }
}
