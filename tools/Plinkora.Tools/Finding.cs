namespace Plinkora.Tools;

/// <summary>Something that must never happen has.</summary>
internal sealed class Finding(FormattableString message) : Exception(FormattableString.Invariant(message));
