using Plinkora.Content;

if (args is not [var contentFolder, var packageFolder])
{
    Console.WriteLine("Usage: Plinkora.Content CONTENT-FOLDER PACKAGE-FOLDER");
    return args is ["--help"] ? 0 : 2;
}

try
{
    ContentBuilder.Build(contentFolder, packageFolder);
    return 0;
}
catch (Exception error) when (error is ContentException or IOException or UnauthorizedAccessException)
{
    // In this form the build shows the line as an error of its own.
    Console.Error.WriteLine($"error CONTENT: {error.Message}");
    return 1;
}
