/*
 * Writes packages into a temporary folder and looks at the files left there. One test writes twice
 * and uses time stamps to see which files were rewritten. The other offers content that could not
 * be loaded later and expects an exception before any file appears.
 */
using static Kavrin.Engine.Tests.Assets.SampleContent;

namespace Kavrin.Engine.Tests.Assets;

public sealed class PackageWriterTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kavrin-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Rewriting_touches_only_what_changed_and_removes_what_is_gone()
    {
        var longAgo = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var sprite = NewSprite();
        Write(("atlas", NewAtlas(sprite)), ("ui/panel", NewPanel(sprite)), ("old/gone", new Shader()));
        // An old time stamp marks the files of the first write. Any file written again gets a new
        // one.
        foreach (var file in Files())
            file.LastWriteTimeUtc = longAgo;

        sprite = NewSprite();
        // The panel's sprite is a new object and now comes second in the atlas. The panel's file
        // must still stay untouched, so its reference may depend neither on object identity nor on
        // position. The atlas and the manifest do change.
        Write(("atlas", NewAtlas(NewSprite("added"), sprite)), ("ui/panel", NewPanel(sprite)));

        Assert.Equal(
            [("atlas", false), ("manifest", false), ("panel", true)],
            Files().Select(file => (file.Name, file.LastWriteTimeUtc == longAgo)).Order()
        );
        // The folder old goes along with its last bundle.
        Assert.Equal("ui", Assert.Single(_folder.GetDirectories()).Name);
    }

    [Fact]
    public void Content_that_could_not_be_loaded_is_refused_before_anything_is_written()
    {
        var stray = new Node("Stray");
        stray.Add(new Holder { node = new Node("Elsewhere") });
        var (left, right) = (new Node("Left"), new Node("Right"));
        left.Add(new Holder { node = right });
        right.Add(new Holder { node = left });

        // The holder points to a node that is neither under Stray nor in a bundle.
        AssertRefused("not part of its template", ("stray", stray));
        AssertRefused("circle", ("left", left), ("right", right));
        // One object in two bundles. It is the same stray as above, so this check has to come
        // before the one for outside references.
        AssertRefused("already", ("one", stray), ("two", stray));
        // The names differ only in case, which counts as a repetition.
        AssertRefused("repeated", ("one", new Shader()), ("One", new Shader()));
        AssertRefused("relative path", ("../one", new Shader()));
        // A 2 by 2 picture with a single byte of pixels.
        AssertRefused("contradicts itself", ("picture", new Texture(2, 2, [0])));
        Assert.Empty(Files());
    }

    private void AssertRefused(string reason, params (string, EngineObject)[] bundles) =>
        Assert.Contains(reason, Assert.Throws<NotSupportedException>(() => Write(bundles)).Message);

    private void Write(params (string, EngineObject)[] bundles) =>
        PackageWriter.Write(_folder.FullName, "manifest", bundles);

    private FileInfo[] Files() => _folder.GetFiles("*", SearchOption.AllDirectories);
}
