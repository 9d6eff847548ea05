namespace Plinkora.Playfield;

/// <summary>The widget of a block's number.</summary>
public sealed class MBlockInfoCompView : KUIView
{
    public Label num_text = null!;
}

/// <summary>The widget of the score that floats up from a broken block.</summary>
public sealed class MScoreCompView : KUIView
{
    public Label score_text = null!;
}
