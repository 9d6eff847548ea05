using Kavrin.Engine.Hosting.Headless;
using Plinkora.Content.Art;
using Plinkora.Content.Tables;

namespace Plinkora.Content;

/// <summary>Turns the content folder and the recipes into the package that the game loads and a server can serve.</summary>
public static class ContentBuilder
{
    /// <summary>The folder of all bundles, the name of their manifest, and the start of every short path.</summary>
    public const string Project = "bundle_resources";

    /// <exception cref="ContentException">A source is faulty; the message says where.</exception>
    public static void Build(string contentFolder, string packageFolder)
    {
        // The kit finds its sprites and shaders in slots, and slots belong to an engine.
        using var host = new HeadlessHost();
        var gallery = Gallery.Current = new Gallery(Path.Combine(contentFolder, "art"));
        BakedTexts.Read(Path.Combine(contentFolder, "tables", "Text.csv"));

        // Art comes first: an asset goes into the first bundle that uses it, and sprites belong in their atlases.
        List<(string Name, EngineObject Main)> bundles =
        [
            .. ArtBundles.Of(gallery),
            .. Recipes(builtIn: false).SelectMany(Cook),
        ];
        bundles.AddRange(
            new TableBundles(contentFolder, bundles.Select(bundle => $"{Project}/{bundle.Name}").ToHashSet()).Bundles()
        );
        NameCheck.Run(gallery, bundles.ConvertAll(bundle => bundle.Main));

        var platformFolder = Path.Combine(packageFolder, "android");
        Write(Path.Combine(platformFolder, Project), Project, bundles);
        Write(
            Path.Combine(packageFolder, BuiltIn.Folder),
            "manifest",
            gallery.Repacking(BuiltIn.Folder, () => Recipes(builtIn: true).SelectMany(Cook).ToList())
        );

        foreach (var file in Directory.GetFiles(contentFolder))
            File.Copy(file, Path.Combine(packageFolder, Path.GetFileName(file)), overwrite: true);

        // A content server offers its configuration beside its bundles.
        File.Copy(
            Path.Combine(contentFolder, "config.ini"),
            Path.Combine(platformFolder, "config.ini"),
            overwrite: true
        );
        var icon = SvgPicture.Read(Path.Combine(contentFolder, "art", "icon.svg"), density: 1);
        Kavrin.Engine.Hosting.Headless.Picture.SavePng(icon.Pixels, Path.Combine(packageFolder, "icon.png"));
    }

    private static IEnumerable<Recipe> Recipes(bool builtIn) =>
        typeof(Recipe)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Recipe)) && !type.IsAbstract)
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (Recipe)Activator.CreateInstance(type)!)
            .Where(recipe => recipe.IsBuiltIn == builtIn);

    /// <summary>The checked assets of one recipe.</summary>
    public static List<(string Name, EngineObject Main)> Cook(Recipe recipe)
    {
        try
        {
            var bundles = recipe.Bundles().ToList();
            foreach (var (name, main) in bundles)
            {
                foreach (var template in main is Node root ? [root] : (main as SceneAsset)?.Roots ?? [])
                    TemplateCheck.Run(name, template);
            }
            return bundles;
        }
        catch (Exception error) when (error is KeyNotFoundException or InvalidOperationException)
        {
            throw new ContentException(recipe.GetType().Name, error.Message);
        }
    }

    private static void Write(string folder, string manifestName, IEnumerable<(string, EngineObject)> bundles)
    {
        try
        {
            PackageWriter.Write(folder, manifestName, bundles);
        }
        catch (NotSupportedException error)
        {
            throw new ContentException(folder, error.Message);
        }
    }
}
