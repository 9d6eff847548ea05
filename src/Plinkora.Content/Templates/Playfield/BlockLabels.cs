using Plinkora.Playfield;

namespace Plinkora.Content.Templates.Playfield;

/// <summary>A block's number. The game sets its size and colour, and it shrinks to the room that its block has.</summary>
public sealed class BlockNumberTemplate() : ComponentTemplate<MBlockInfoCompView>(BlockUIComp.TemplateName)
{
    protected override Node Build() => Group(Heading().As(out View.num_text));
}

/// <summary>The score that floats up from a broken block.</summary>
public sealed class BlockScoreTemplate() : ComponentTemplate<MScoreCompView>(BlockScoreComp.TemplateName)
{
    protected override Node Build() => Group(Title(160).As(out View.score_text));
}
