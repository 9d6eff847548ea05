using Plinkora.Playfield;

namespace Plinkora.Content.Templates.Playfield;

/// <summary>A block's number. The game sets its size and colour, and it shrinks to the room that its block has.</summary>
public sealed class BlockNumberTemplate() : ComponentTemplate<MBlockInfoCompView>(BlockUIComp.TemplateName)
{
    protected override Node Build() => Group(Heading().As(out View.num_text));
}

/// <summary>The score that floats up from a broken block. It fades in the half second that its way takes.</summary>
public sealed class BlockScoreTemplate() : ComponentTemplate<MScoreCompView>(BlockScoreComp.TemplateName)
{
    /// <summary>A long score shrinks to this, or those of a broken row would run into each other.</summary>
    private const float CellWidth = 80;

    protected override Node Build() =>
        Group(Title(CellWidth).Outlined().As(out View.score_text))
            .Grouped()
            .Playing(new AnimationClip().Alpha("", (0.36f, 1), (0.48f, 0)));
}
