/*
 * Checks how bundles are counted, shared, retried and destroyed when one depends on another. The
 * constructor packs a shader and a material that uses it, so a request for the material brings the
 * shader's bundle along. The tests then make requests through the load module and step the host,
 * because delivery comes in a later frame than the request.
 */
namespace Kavrin.Tests.Resources;

public sealed class BundleTests : ResourceTest
{
    private readonly string _shader;
    private readonly string _material;

    public BundleTests()
    {
        var shader = new Shader { Name = "glow", Blend = BlendMode.Additive };
        _shader = Package.Add("glow.blend", shader);
        _material = Package.Add("glow.material", new Material { Shader = shader });
    }

    [Fact]
    public void Requests_share_one_bundle_and_are_answered_together_after_its_dependency()
    {
        Start();
        List<int> frames = [];
        List<string> events = [];
        K.LoadModule().onEnterLoading += () => events.Add("enter");
        K.LoadModule().onExitLoading += () => events.Add("exit");

        var bundle = K.LoadModule().LoadAsset(_material, _ => frames.Add(Clock.Frame))!;
        Assert.Same(bundle, K.LoadModule().LoadAsset(_material, _ => frames.Add(Clock.Frame)));
        Settle();
        Assert.Equal([frames[0], frames[0]], frames);
        // The additive blend comes from the shader, so it reads right only if the dependency was
        // there for the material.
        Assert.Equal((2, BlendMode.Additive), (bundle.refCount, bundle.GetAsset<Material>()!.Blend));
        Assert.Equal(["enter", "exit"], events);

        // A loaded bundle still answers a frame later: the count stays at 2 after the call and
        // becomes 3 with the next step.
        K.LoadModule().LoadAsset(_material, _ => frames.Add(Clock.Frame));
        Assert.Equal(2, frames.Count);
        Host.Step();
        Assert.Equal(3, frames.Count);
        Assert.Empty(Host.Log.Problems);
    }

    [Fact]
    public void A_collection_takes_unreferenced_bundles_but_none_that_a_running_load_needs()
    {
        Start();
        var module = K.LoadModule();
        var dependency = module.LoadBundle(_shader);
        Settle();
        var bundle = module.LoadAsset(_material, _ => { })!;
        // The shader is counted for its own request and for the material that needs it. The second
        // unload of the material finds 0 and must not go below it.
        module.UnLoadBundle(_shader);
        module.UnLoadBundle(_material);
        module.UnLoadBundle(_material);
        Assert.Equal((0, 0), (bundle.refCount, dependency.refCount));

        // No frame has passed since the material was requested, so its load is still running and
        // must keep both bundles alive although their counts are 0.
        module.GC();
        Settle();
        var material = bundle.GetAsset<Material>()!;
        Assert.False(material.Shader!.IsDestroyed);

        module.LoadBundle(_material);
        Assert.Equal((1, 1), (bundle.refCount, dependency.refCount));
        module.UnLoadBundle(_material);
        module.GC();
        Assert.True(bundle.isDestroyed && dependency.isDestroyed && material.IsDestroyed);
        Assert.NotSame(bundle, module.LoadBundle(_material));
        Assert.Empty(Host.Log.Problems);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_bundle_gets_three_attempts(int failures, bool arrives)
    {
        var file = Package.FileOf(_shader);
        Start(() => File.Move(file, file + ".away"));
        KBundle? delivered = null;
        K.LoadModule().LoadAsset(_shader, bundle => delivered = bundle);

        // After 2 failures the file is back for the third attempt. After 3 the attempts are used
        // up: the callback still gets the bundle, but its asset is null.
        Host.StepUntil(() => Host.Log.Errors.Count() == failures);
        File.Move(file + ".away", file);
        Settle();

        Assert.Equal(arrives, delivered!.GetAsset() is not null);
        Assert.All(Host.Log.Errors, error => Assert.StartsWith($"bundle laod fail,path={_shader},error=", error));
    }

    [Fact]
    public void Destroying_the_module_releases_bundles_that_are_still_loading()
    {
        Start();
        var bundle = K.LoadModule().LoadAsset(_material, _ => Assert.Fail("Delivered after the teardown."))!;
        // The load must still be unfinished after these frames, since a delivery during them fails
        // the test too.
        Host.Step(3);
        K.LoadModule().DoDestroy();
        Settle();

        Assert.True(bundle.isDestroyed);
        Assert.Empty(Host.Log.Problems);
    }
}
