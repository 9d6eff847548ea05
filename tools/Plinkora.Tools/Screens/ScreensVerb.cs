using System.CommandLine;
using Kavrin.Engine.Hosting.Headless;
using SkiaSharp;

namespace Plinkora.Tools.Screens;

/// <summary>The verb that photographs every screen of the real game.</summary>
public sealed class ScreensVerb : Command
{
    private readonly Option<string> _out = new("--out")
    {
        Description = "The folder for the pictures.",
        HelpName = "DIR",
        Required = true,
    };
    private readonly Option<Language> _language = new("--language")
    {
        Description = "The system's language.",
        HelpName = "NAME",
        DefaultValueFactory = _ => Language.English,
    };
    private readonly Option<string[]> _only = new("--only")
    {
        Description = "Run only these tours.",
        AllowMultipleArgumentsPerToken = true,
    };
    private readonly NumberOption _density = new(
        "--density",
        "Pixels for each logical pixel.",
        usual: 1,
        least: 1,
        most: 3
    );

    public ScreensVerb()
        : base("screens", "Plays into every screen, saves a picture of each and checks its sprites and texts.")
    {
        _only.AcceptOnlyFromAmong([.. Tour.All().Select(tour => tour.Name)]);
        foreach (var option in new Option[] { _out, _language, _only, _density })
            Add(option);
        SetAction(Run);
    }

    private int Run(ParseResult arguments)
    {
        var output = TextWriter.Synchronized(arguments.InvocationConfiguration.Output);
        var folder = Directory.CreateDirectory(arguments.GetRequiredValue(_out)).FullName;
        var only = arguments.GetValue(_only) ?? [];
        var photographers = Tour.All()
            .Where(tour => only.Length == 0 || only.Contains(tour.Name))
            .AsParallel()
            .AsOrdered()
            .Select(tour =>
            {
                var photographer = new Photographer(
                    folder,
                    arguments.GetValue(_language),
                    arguments.GetValue(_density)
                );
                tour.Run(photographer);
                output.WriteLine($"{tour.Name}: {photographer.Pictures.Count} pictures");
                return photographer;
            })
            .ToList();

        WriteSheet(
            [.. photographers.SelectMany(photographer => photographer.Pictures)],
            Path.Combine(folder, "sheet.png")
        );
        var faults = photographers.SelectMany(photographer => photographer.Faults).Distinct().ToList();
        faults.ForEach(arguments.InvocationConfiguration.Error.WriteLine);
        return faults.Count == 0 ? 0 : 1;
    }

    private static void WriteSheet(List<(string Name, Picture Picture)> pictures, string path)
    {
        const int width = 270,
            height = 480,
            gap = 12,
            caption = 28;
        var columns = Math.Min(pictures.Count, Math.Max(6, (int)Math.Sqrt(pictures.Count * 2.5)));
        var rows = (pictures.Count + columns - 1) / columns;

        using var surface = SKSurface.Create(
            new SKImageInfo(columns * (width + gap) + gap, rows * (height + caption) + gap)
        );
        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = SKColors.White };
        surface.Canvas.Clear(SKColors.Black);
        foreach (var (index, (name, picture)) in pictures.Index())
        {
            var place = SKRect.Create(
                gap + index % columns * (width + gap),
                gap + index / columns * (height + caption),
                width,
                height
            );
            var info = new SKImageInfo(picture.Texture.Width, picture.Texture.Height, SKColorType.Rgba8888);
            using var image = SKImage.FromPixelCopy(info, picture.Texture.Pixels);
            surface.Canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            surface.Canvas.DrawText(name, place.MidX, place.Bottom + 18, SKTextAlign.Center, font, ink);
        }
        using var sheet = surface.Snapshot();
        using var png = sheet.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }
}
