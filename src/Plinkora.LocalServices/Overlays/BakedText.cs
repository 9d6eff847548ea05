namespace Plinkora.LocalServices.Overlays;

/// <summary>A text in one language.</summary>
public readonly record struct Wording(Language Language, string Text);

/// <summary>Fills the label beside it in the player's language. A service's screen cannot read the game's tables.</summary>
public sealed class BakedText : Component
{
    /// <summary>The first serves every language that has none of its own.</summary>
    public List<Wording> Wordings = [];

    protected override void OnWake()
    {
        var index = Wordings.FindIndex(wording => wording.Language == Fonts.Language);
        Node.Require<Label>().Text = Wordings[Math.Max(index, 0)].Text;
    }
}
