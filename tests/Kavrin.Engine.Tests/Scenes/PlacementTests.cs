/*
 * Checks how a node's world position, rotation, scale and depth follow from its ancestors, and
 * what moving or changing parent does to them. The nodes are made without a host. The shared
 * parent is shifted, turned and scaled at once, so a step left out or done in the wrong order
 * gives another number.
 */
namespace Kavrin.Engine.Tests.Scenes;

public sealed class PlacementTests
{
    private readonly Node _parent = new("parent")
    {
        LocalPosition = new(10, 0),
        LocalRotation = 90,
        LocalScale = new(2),
    };

    [Fact]
    public void A_node_follows_every_ancestor_even_after_its_place_has_been_read()
    {
        var (child, grandchild) = (new Node("child"), new Node("grandchild") { LocalPosition = new(1, 0) });
        child.SetParent(_parent);
        grandchild.SetParent(child);
        // (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and shifted to (10, 2). At
        // 180 degrees it becomes (-2, 0), then (8, 0).
        AssertNear(new(10, 2), grandchild.Position);

        _parent.LocalRotation = 180;
        AssertNear(new(8, 0), grandchild.Position);
    }

    [Fact]
    public void A_node_takes_on_a_new_scale_or_depth_above_it_or_a_new_parent_but_keeps_both_as_it_moves()
    {
        var (child, grandchild) = (new Node("child"), new Node("grandchild") { LocalScale = new(0.5f) });
        child.SetParent(_parent);
        grandchild.SetParent(child);
        Assert.Equal((Vector2.One, 0f), (grandchild.WorldScale, grandchild.Z));

        // World positions are set both before and after changes above the node, to show that a
        // move neither freezes nor loses the inherited scale and depth. Here 0.5 times (4, 6)
        // gives (2, 3).
        grandchild.Position = new(3, 4);
        (_parent.LocalScale, _parent.LocalZ) = (new(4, 6), 5);
        Assert.Equal((new Vector2(2, 3), 5f), (grandchild.WorldScale, grandchild.Z));

        (child.LocalScale, child.LocalZ) = (new(2), -1);
        grandchild.Position = new(5, 6);
        // Scale multiplies down the branch, 0.5 * 2 * (4, 6), and depth adds up, 5 - 1.
        Assert.Equal((new Vector2(4, 6), 4f), (grandchild.WorldScale, grandchild.Z));

        child.SetParent(null);
        Assert.Equal((new Vector2(1), -1f), (grandchild.WorldScale, grandchild.Z));
    }

    [Fact]
    public void A_node_can_change_parent_without_moving_but_not_go_under_itself()
    {
        var node = new Node("node") { LocalPosition = new(10, 4) };
        node.SetParent(_parent, keepWorldPlacement: true);

        // The offset from the parent, (0, 4), is turned back by 90 degrees to (4, 0) and halved.
        AssertNear(new(2, 0), node.LocalPosition);
        Assert.Equal((0f, Vector2.One), (node.Rotation, node.WorldScale));
        Assert.Throws<ArgumentException>(() => _parent.SetParent(node));
    }

    /// <summary>
    /// Turning by sine and cosine in floats leaves small errors, so positions are compared by
    /// distance.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}
