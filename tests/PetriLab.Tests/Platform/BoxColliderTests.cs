/*
 * Checks the world-space box of BoxCollider, given as its minimum and maximum corners, and the
 * point test built on the same size. Size and offset pass through the object's scale, rotation and
 * position, parents included.
 */
using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Tests.Platform;

public class BoxColliderTests
{
    [Theory]
    [InlineData(1f, 1f, 0f, 0f, 0f, 0f, 1f, 1f, 0f, -0.5f, -0.5f, 0.5f, 0.5f)]
    [InlineData(2f, 1f, 1f, 0f, 3f, 4f, 1f, 1f, 0f, 3f, 3.5f, 5f, 4.5f)]
    [InlineData(1f, 1f, 0f, 0f, 0f, 0f, 2f, 3f, 0f, -1f, -1.5f, 1f, 1.5f)]
    [InlineData(2f, 1f, 1f, 0f, 0f, 0f, 1f, 1f, 90f, -0.5f, 0f, 0.5f, 2f)]
    [InlineData(2f, 1f, 1f, 0f, 0f, 0f, 1f, 1f, 180f, -2f, -0.5f, 0f, 0.5f)]
    [InlineData(2f, 1f, 1f, 0f, 0f, 0f, 1f, 1f, -90f, -0.5f, -2f, 0.5f, 0f)]
    // Scale is in the object's own axes, so it is turned with the box.
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f, 2f, 1f, 90f, -0.5f, 1f, 0.5f, 3f)]
    [InlineData(2f, 1f, 1f, 0f, 0f, 0f, -1f, 1f, 0f, -2f, -0.5f, 0f, 0.5f)]
    public void World_bounds_follow_size_offset_scale_and_quarter_turns(
        float w, float h, float ox, float oy, float x, float y, float sx, float sy, float degrees,
        float minX, float minY, float maxX, float maxY)
    {
        var scene = TestScenes.Create();
        var obj = scene.CreateObject("box");
        obj.Position = new Vector3(x, y, 0);
        obj.LocalScale = new Vector3(sx, sy, 1);
        obj.LocalRotationZ = degrees;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector2(w, h);
        box.Offset = new Vector2(ox, oy);

        // Traced for size 2 by 1, offset (1, 0) and 90 degrees: the offset turns to (0, 1) and the
        // sides swap to 1 by 2, giving (-0.5, 0) to (0.5, 2). A scale of -1 mirrors the offset,
        // yet minimum stays below maximum. The comparison is exact, so quarter turns may not leave
        // rounding errors.
        Assert.Equal((new Vector2(minX, minY), new Vector2(maxX, maxY)), box.WorldBounds());
    }

    [Fact]
    public void Bounds_follow_a_turned_parent()
    {
        var scene = TestScenes.Create();
        var parent = scene.CreateObject("parent");
        parent.Position = new Vector3(5, 0, 0);
        parent.LocalRotationZ = 90;
        var child = scene.CreateObject("child", parent);
        child.LocalPosition = new Vector3(2, 0, 0);
        var box = child.AddComponent<BoxCollider>();
        box.Size = new Vector2(4, 2);

        // The parent's turn carries the child's local (2, 0) to (0, 2), so the centre is (5, 2);
        // the 4 by 2 box becomes 2 by 4 around it.
        Assert.Equal((new Vector2(4, 0), new Vector2(6, 4)), box.WorldBounds());
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1f, 0.5f, true)]
    [InlineData(-1f, -0.5f, true)]
    [InlineData(1.01f, 0f, false)]
    [InlineData(0f, -0.51f, false)]
    public void OverlapPoint_includes_the_edges(float px, float py, bool inside)
    {
        var scene = TestScenes.Create();
        var box = scene.CreateObject("box").AddComponent<BoxCollider>();
        box.Size = new Vector2(2, 1);

        // The box reaches from (-1, -0.5) to (1, 0.5), so the second and third rows test its very
        // corners and the last two lie just outside.
        Assert.Equal(inside, box.OverlapPoint(new Vector2(px, py)));
    }
}
