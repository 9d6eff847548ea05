/*
 * Checks what Node.Clone copies and what it shares. Nodes, components and lists inside the
 * template are duplicated and references among them redirected to the copies, while assets and
 * nodes outside it are kept as they are. Cloning needs no running engine, so a host is started
 * only for a live node or for the list of registered types.
 */
using Kavrin.Engine.Assets.Format;
using static Kavrin.Engine.Tests.Assets.SampleContent;

namespace Kavrin.Engine.Tests.Assets;

public sealed class CloneTests
{
    [Fact]
    public void Clone_has_its_own_nodes_and_lists_and_shares_assets()
    {
        var sprite = NewSprite();
        var template = NewPanel(sprite);

        var clone = template.Clone();

        AssertIsPanel(clone);
        Assert.Same(sprite, clone.Require<Holder>().sprite);
        Assert.NotSame(template.Children[0], clone.Children[0]);
        // The template's own links must not have been redirected to the clone's nodes.
        Assert.Same(template.Children[0], template.Require<Holder>().links[0].Target);
    }

    [Fact]
    public void Clone_of_a_live_node_is_dormant_and_keeps_references_to_the_outside()
    {
        using var host = new HeadlessHost();
        var parent = Node.Spawn("Parent");
        var live = Node.Spawn("Live", parent);
        live.Add(new Holder { node = parent });

        // The parent lies outside the copied subtree, so the holder goes on pointing at it
        // although the clone itself has no parent.
        var clone = live.Clone();

        Assert.Null(clone.Parent);
        Assert.False(clone.Require<Holder>().IsRunning);
        Assert.Same(parent, clone.Require<Holder>().node);
    }

    [Fact]
    public void Every_component_and_asset_of_the_engine_can_be_copied_without_an_engine()
    {
        Type[] types;
        // The host is disposed as soon as the types are listed, so the copying below runs without
        // an engine.
        using (new HeadlessHost())
            types = [.. ContentTypes.All.Values];

        // Assert.All passes on an empty list, so this makes sure that types were found.
        Assert.Contains(typeof(SpriteRenderer), types);
        Assert.All(types, type =>
        {
            var shape = RecordShape.For(type);
            var blank = shape.Create();
            // A component can be copied only as part of a node. For other types it is enough that
            // the shape has members to store.
            if (blank is Component component)
                Assert.IsType(type, new Node("Blank").Add(component).Node.Clone().Components[0]);
            else
                Assert.NotEmpty(shape.Members);
        });
    }
}
