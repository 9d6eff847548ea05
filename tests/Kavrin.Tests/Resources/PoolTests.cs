/*
 * Checks the pools that load, count, clone and release assets, against a real package on disk. The
 * constructor fills the package, Start writes it and brings the modules up, and each test then
 * sends requests and steps the host until the answers arrive. Callbacks append to _answers, so
 * tests can compare both the content and the order of the replies. Requests made before Settle are
 * still pending, which is how the tests tell an immediate answer from a delayed one.
 */
namespace Kavrin.Tests.Resources;

public sealed class PoolTests : ResourceTest
{
    private readonly string _texture;
    private readonly string _block;
    private readonly List<string> _answers = [];

    /// <summary>
    /// xUnit makes a new instance for each test, so _answers starts empty. Both assets must be
    /// added before Start, because that is when the package is written to disk.
    /// </summary>
    public PoolTests()
    {
        _texture = Package.Add("dot.png", new Texture(1, 1) { Name = "dot" });
        _block = AddTemplate("block");
    }

    private static KTexturePool Textures => K.Pool<KTexturePool>();

    private static KTemplatePool Templates => K.Pool<KTemplatePool>();

    /// <summary>
    /// Counts idle clones by walking the node tree under the pool root, where a returned clone is
    /// parented to the "Instances" child of its pool.
    /// </summary>
    private static int IdleIn(string poolName) =>
        K.PoolModule().poolGroupRoot.FindChild(poolName)!.FindChild("Instances")!.Children.Count;

    [Fact]
    public void Requests_are_answered_later_and_in_order_and_only_gets_count_a_use()
    {
        Start();
        Textures.GetAsset(_texture, (_, asset, _) => _answers.Add($"get {asset!.Name}"));
        Textures.PreLoadAsset(_texture, (_, args) => _answers.Add($"pre {args[0]}"), ["a"]);
        Textures.PreLoadAsset(_texture, (_, args) => _answers.Add($"pre {args[0]}"), ["b"]);
        // One get and two preloads are pending, yet the count is 1: a get takes its use when
        // asked, before the asset arrives, and a preload takes none.
        Assert.Equal(1, Textures.GetAssetUseCount(_texture));
        Assert.Empty(_answers);
        Settle();
        // The get was asked first but is answered last: preload callbacks run ahead of get
        // callbacks, each kind in its own order.
        Assert.Equal(["pre a", "pre b", "get dot"], _answers);

        K.PoolModule().GC();
        Assert.True(Textures.IsAssetExists(_texture));
        // Only one use was taken, but a second return also succeeds while the asset exists, and
        // the count stops at 0 instead of going negative.
        Assert.True(Textures.RetrieveAsset(_texture) && Textures.RetrieveAsset(_texture));
        Assert.Equal(0, Textures.GetAssetUseCount(_texture));
        K.PoolModule().GC();
        Assert.False(Textures.IsAssetExists(_texture));
        Assert.False(Textures.RetrieveAsset(_texture));
    }

    [Fact]
    public void Unloading_a_loading_path_answers_at_once_and_releases_the_bundle_on_arrival()
    {
        Start();
        Textures.GetAsset(_texture, (_, asset, _) => _answers.Add(asset?.Name ?? "nothing"));
        Textures.UnLoadAsset(_texture);
        Assert.Equal(["nothing"], _answers);
        Settle();

        Assert.False(Textures.IsAssetExists(_texture));
        // LoadBundle takes a reference itself, so a count of 1 means the abandoned load kept none.
        Assert.Equal(1, K.LoadModule().LoadBundle(_texture).refCount);
    }

    [Fact]
    public void A_callback_that_asks_again_is_answered_once_in_each_update()
    {
        Start();
        // Requests itself again from inside its own callback. If such a request were answered in
        // the same update, that update would not end.
        void AskAgain(string path, object[] args)
        {
            _answers.Add(path);
            Textures.PreLoadAsset(path, AskAgain);
        }
        Textures.PreLoadAsset(_texture, AskAgain);
        Host.StepUntil(() => _answers.Count > 0);
        Host.Step(2);
        // One answer ends StepUntil and the two further steps bring one each, so 1 + 2 = 3.
        Assert.Equal(3, _answers.Count);
    }

    [Theory]
    [InlineData(5, 3, 5)]
    [InlineData(2, 5000, 1000)]
    public void Clones_made_ahead_are_the_largest_count_asked_for(uint first, uint second, int idle)
    {
        Start();
        Templates.PreInstances(_block, first);
        Templates.PreInstances(_block, second, (_, _) => _answers.Add("made"));
        // Without a callback there is no waiting: while the template is still loading the result
        // is null.
        Assert.Null(Templates.GetInstance(_block));
        Settle();
        // Enough clones already stand idle, so this request must not add to them.
        Templates.PreInstances(_block, first);

        Assert.Equal(idle, IdleIn("Template"));
        Assert.Single(_answers);
    }

    [Fact]
    public void A_clone_is_reused_and_keeps_its_template_through_a_collection()
    {
        Start();
        List<Node> clones = [];
        Templates.GetInstance(_block, (_, clone, _) => clones.Add(clone!));
        Settle();
        clones[0].Active = false;
        Templates.RetrieveInstance(clones[0]);
        Templates.GetInstance(_block, (_, clone, _) => clones.Add(clone!));
        Host.Step();
        Assert.Same(clones[0], clones[1]);
        Assert.True(clones[0].IsActiveInScene);

        // The first clone is still lent out, so the collection has to spare the template and the
        // two idle clones made from it.
        Templates.PreInstances(_block, 2);
        K.PoolModule().GC();
        Host.Step();
        Assert.Equal(2, IdleIn("Template"));

        Templates.RetrieveInstance(clones[0]);
        K.PoolModule().GC();
        Host.Step();
        // With the last clone returned nothing uses the template, so its idle clones go too. The
        // 200 idle nodes of the Transform pool are untouched by the collection.
        Assert.Equal((0, 200), (IdleIn("Template"), IdleIn("Transform")));
        Assert.False(Templates.IsAssetExists(_block));
        Assert.Empty(Host.Log.Problems);
    }

    [Fact]
    public void A_destroyed_clone_is_never_lent_again()
    {
        Start();
        Templates.PreLoadAsset(_block);
        Settle();
        var clone = Templates.GetInstance(_block)!;
        clone.Destroy();
        // Returning a destroyed clone still settles its loan, so the first call succeeds and the
        // second finds nothing lent.
        Assert.True(Templates.RetrieveInstance(clone));
        Assert.False(Templates.RetrieveInstance(clone));
        Host.Step();

        Assert.True(Templates.GetInstance(_block)!.IsActiveInScene);
    }

    [Fact]
    public void A_template_that_fails_still_answers_every_request()
    {
        // The spoil action runs after the package is written and before the host starts, so the
        // load meets a damaged file.
        Start(() => File.WriteAllText(Package.FileOf(_block), "damaged"));
        Templates.PreInstances(_block, 2, (_, _) => _answers.Add("made"));
        Templates.GetInstance(_block, (_, clone, _) => _answers.Add(clone?.Name ?? "no clone"));
        Templates.GetAsset(_block, (_, asset, _) => _answers.Add(asset?.Name ?? "no asset"));
        Settle();

        // The asset request was made last but is answered first; the clone callbacks depend on the
        // template and follow it.
        Assert.Equal(["no asset", "made", "no clone"], _answers);
        Assert.Equal(0, Templates.GetAssetUseCount(_block));
        Assert.Contains($"Path={_block},加载到的资源为Null……", Host.Log.Errors);
    }

    [Fact]
    public void Sprites_are_found_by_atlas_and_name_once_the_atlas_has_arrived()
    {
        var template = new Node("Game_Atlas");
        // Two names but one sprite: "odd" sits at index 1, where the sprite list has no entry.
        template.Add(new KAtlas { spriteNameList = ["star", "odd"], spriteList = [Sprite.Whole(new Texture(2, 2))] });
        var path = Package.Add("game_atlas.template", template);
        Start();
        var atlases = K.Pool<KAtlasPool>();

        Assert.Null(atlases.GetSprite(EAtlasType.Game_Atlas, "star"));
        atlases.PreLoadAsset(path);
        Settle();
        Assert.NotNull(atlases.GetSprite(EAtlasType.Game_Atlas, "star"));
        Assert.Null(atlases.GetSprite(EAtlasType.Game_Atlas, "odd"));
        Assert.Null(atlases.GetSprite(EAtlasType.Game_Atlas, ""));
        // The comparison is exact, so it also shows that the empty name adds no missing-sprite
        // line of its own.
        Assert.Equal(
            ["未加载或不存在图集:Game_Atlas", "图籍异常?", "Game_Atlas 图集不包含[Sprite]odd"],
            Host.Log.Problems
        );
    }
}
