namespace Kavrin.Engine.Sdl;

/// <summary>This computer lacks something that the game needs. The message is one line, meant for the player.</summary>
public sealed class HostException(string message) : Exception(message)
{
    internal static HostException FromSdl(string what) => new($"{what} ({SDL_GetError()?.ReplaceLineEndings(" ")}).");
}
