/*
 * Writes packages with PackageHost and loads them back, checking values, references between
 * bundles, unloading, load timing and built-in scenes. A load has two stages, opening the bundle
 * and then loading an asset from it, and both advance as the host steps frames. An asset that
 * lives in another bundle is found only while that bundle is open, except for built-in content,
 * where the tests open nothing themselves.
 */
using static Kavrin.Engine.Tests.Assets.SampleContent;

namespace Kavrin.Engine.Tests.Assets;

public sealed class BundleTests
{
    [Fact]
    public void Table_comes_back_with_every_kind_of_value()
    {
        using var host = new PackageHost();
        var table = new RowTable { Name = "Rows" };
        // An untouched row covers the null text, blend and step and the empty lists. The second
        // row fills the same fields, with an empty list inside a list and a step nested in a step.
        table.Rows.Add(new Row());
        table.Rows.Add(
            new Row
            {
                key = -7,
                text = "文字",
                blend = BlendMode.Additive,
                tint = new Color32(1, 2, 3, 4),
                place = new Vector3(1, 2, 3),
                samples = [short.MinValue, 1],
                cells =
                [
                    [1, 2],
                    [],
                ],
                step = new Step("first", [new Step("second", [])]),
            }
        );
        host.Write(("tables/rows.asset", table));

        var loaded = host.Await(host.Open("tables/rows.asset").LoadAssetAsync("rows")).Asset;

        Assert.Equal("Rows", loaded!.Name);
        Assert.Equivalent(table.Rows, Assert.IsType<RowTable>(loaded).Rows, strict: true);
    }

    [Fact]
    public void Dependant_gets_the_very_sprite_of_an_atlas_whose_asset_nobody_asked_for()
    {
        using var host = new PackageHost();
        // Both sprites have the same name and pixels, so a reference stored by name alone could
        // pick the wrong one. The panel uses the second.
        var (first, namesake) = (NewSprite(), NewSprite());
        host.Write(("atlas.node", NewAtlas(first, namesake)), ("panel.node", NewPanel(namesake)));
        var manifest = host.Open("manifest").LoadAsset<BundleManifest>(BundleManifest.AssetName)!;
        Assert.Equal(["atlas.node", "panel.node"], manifest.BundleNames);
        Assert.Equal(["atlas.node"], manifest.DependenciesOf("panel.node"));

        // Opening the atlas is enough for the panel to find its sprite. The atlas asset itself is
        // first loaded further down, for the comparison.
        var atlas = host.Open("atlas.node");
        var panel = host.Open("panel.node").LoadAsset<Node>("panel")!;

        AssertIsPanel(panel);
        var sprite = panel.Require<Holder>().sprite!;
        Assert.Same(atlas.LoadAsset<Node>("atlas")!.GetAllBelow<Holder>().Last().sprite, sprite);
        Assert.Equal([1, 2, 3, 4], sprite.Texture.Pixels);
        Assert.Empty(host.Log.Problems);
    }

    /// <summary>
    /// Either way the unloaded bundle stops serving its shader, to Shaders.Find, to the material
    /// and to direct loads. The flag decides only whether the shader already handed out is
    /// destroyed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unloaded_bundle_serves_nobody_and_destroys_its_objects_on_request(bool destroy)
    {
        using var host = new PackageHost();
        var shader = new Shader { Name = "Glow" };
        host.Write(("paint.material", new Material { Shader = shader }), ("glow.shader", shader));
        var bundle = host.Open("glow.shader");
        Shaders.WarmUp();
        var loaded = Shaders.Find("Glow")!;

        bundle.Unload(destroy);

        Assert.Equal(destroy, loaded.IsDestroyed);
        Assert.Null(Shaders.Find("Glow"));
        Assert.Null(host.Open("paint.material").LoadAsset<Material>("paint")!.Shader);
        Assert.Contains("needs glow.shader", Assert.Single(host.Log.Errors));
        Assert.Null(bundle.LoadAsset<Shader>("glow"));
    }

    [Fact]
    public void Loads_take_exactly_the_frames_that_the_host_gives()
    {
        using var host = new PackageHost(devices => devices with { LoadFrames = 3 });
        host.Write(("panel.node", NewPanel()));

        host.Await(host.Open("panel.node").LoadAssetAsync("panel"));

        // Three frames for opening the bundle and three for loading the asset.
        Assert.Equal(6, Clock.Frame);
    }

    [Fact]
    public void Loads_finish_on_other_threads_when_the_host_fixes_no_frames()
    {
        using var host = new PackageHost(devices => devices with { LoadFrames = null });
        host.Write(("panel.node", NewPanel(NewSprite())));
        // Steps the host until the load is done, with a limit in wall-clock time, because the
        // number of frames now depends on how fast the other threads work.
        T Spin<T>(T load)
            where T : Load
        {
            Assert.True(
                SpinWait.SpinUntil(
                    () =>
                    {
                        host.Step();
                        return load.IsDone;
                    },
                    TimeSpan.FromMinutes(1)
                )
            );
            return load;
        }

        var bundle = Spin(BundleRequest.Send(host.PathOf("panel.node"), default)).TakeBundle()!;

        AssertIsPanel(Assert.IsType<Node>(Spin(bundle.LoadAssetAsync("panel")).Asset));
    }

    [Fact]
    public void Built_in_scenes_replace_each_other_and_start_afresh_each_time()
    {
        using var host = new PackageHost();
        var (entry, other, sprite) = (new Node("Entry"), new Node("Other"), NewSprite());
        // The holder refers to a root of its own scene and to a sprite in another bundle. The
        // first must be copied with the scene, the second shared.
        entry.Add(new Holder { node = other, sprite = sprite });
        PackageWriter.Write(
            host.PathOf(BuiltIn.Folder),
            "manifest",
            [
                ("Launch", new SceneAsset { Roots = [entry, other] }),
                ("Kavrin/Empty", new SceneAsset()),
                ("Art/Dot", sprite),
            ]
        );

        var first = BuiltIn.LoadScene("Launch").Roots[0];
        var request = BuiltIn.LoadSceneAsync("Kavrin/Empty");
        // The old scene stays current until the next step, which swaps the scenes and destroys the
        // old nodes.
        Assert.Equal("Launch", Scene.Current.Name);
        host.Step();
        Assert.Same(Scene.Current, request.Asset);
        Assert.Equal(("Empty", true), (Scene.Current.Name, first.IsDestroyed));

        var again = BuiltIn.LoadScene("Launch");
        // The reference leads to the new scene's own second root, not to the one destroyed with
        // the first load.
        Assert.Same(again.Roots[1], again.Roots[0].Require<Holder>().node);
        Assert.Same(BuiltIn.Load<Sprite>("Art/Dot"), again.Roots[0].Require<Holder>().sprite);
        Assert.NotNull(host.Await(BuiltIn.LoadSceneAsync("Missing")).Error);
        // A failed scene load leaves the current scene in place.
        Assert.Same(again, Scene.Current);
    }
}
