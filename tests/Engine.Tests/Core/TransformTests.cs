/*
 * Checks positions, rotations and sibling order of transforms against values worked out by hand.
 * Reparenting is tested with both settings of worldPositionStays, and rotations both on their own
 * and through a parent. Floats are compared to a fixed number of decimals, as the matrix or
 * quaternion arithmetic behind them need not be exact.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public sealed class TransformTests : EngineTest
{
    [Theory]
    [InlineData(true, 10f, 0f)]
    [InlineData(false, 15f, 5f)]
    public void SetParent_keeps_the_world_position_or_the_local_one(bool worldPositionStays, float worldX, float localX)
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        var child = new GameObject("child");
        child.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        var other = new GameObject("other");
        other.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        // Under other, the child keeps its local 5 and stands at world 5 + 5 = 10. Moving it to
        // the parent at 10 then gives local 0 if the world position stays, or world 10 + 5 = 15 if
        // the local one does.
        child.Transform.SetParent(other.Transform, worldPositionStays: false);

        child.Transform.SetParent(parent.Transform, worldPositionStays);

        Assert.Equal(worldX, child.Transform.Position.X, 4);
        Assert.Equal(localX, child.Transform.LocalPosition.X, 4);
    }

    /// <summary>
    /// The 270 case requires the angle to come back as 270, not as the equivalent -90. The case
    /// with three different angles would expose swapped axes or a mismatched rotation order.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 30f)]
    [InlineData(0f, 0f, 270f)]
    [InlineData(20f, 40f, 60f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var gameObject = new GameObject("g");
        gameObject.Transform.LocalEulerAngles = new Vector3(x, y, z);
        var back = gameObject.Transform.LocalEulerAngles;
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void A_z_rotation_of_the_parent_turns_the_child_in_the_screen_plane()
    {
        var parent = new GameObject("parent");
        // A quarter turn around z carries the child's local (1, 0) to (0, 1), which also fixes the
        // direction of rotation.
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        Assert.Equal(0f, child.Transform.Position.X, 4);
        Assert.Equal(1f, child.Transform.Position.Y, 4);
    }

    [Fact]
    public void Sibling_order_can_be_changed_and_roots_have_one_too()
    {
        var parent = new GameObject("parent");
        var children = Enumerable.Range(0, 4).Select(i => new GameObject($"c{i}")).ToArray();
        foreach (var child in children)
        {
            child.Transform.SetParent(parent.Transform);
        }
        children[3].Transform.SetAsFirstSibling();
        children[0].Transform.SetSiblingIndex(2);
        // Moving c3 to the front gives c3, c0, c1, c2; placing c0 at index 2 then gives c3, c1,
        // c0, c2.
        Assert.Equal(["c3", "c1", "c0", "c2"], parent.Transform.Children.Select(c => c.GameObject.Name));

        var root2 = new GameObject("root2");
        root2.Transform.SetAsFirstSibling();
        Assert.Equal(0, root2.Transform.GetSiblingIndex());
        // The children were roots too until they were parented, so only two names remain here.
        Assert.Equal(["root2", "parent"], root2.Scene!.GetRootGameObjects().Select(r => r.Name));
    }
}
