namespace Plinkora.Content;

/// <summary>A mistake in a content file, told together with the place where its author can mend it.</summary>
public sealed class ContentException(string where, string message) : Exception($"{where}: {message}");
