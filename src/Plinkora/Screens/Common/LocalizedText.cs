namespace Plinkora.Screens.Common;

/// <summary>Fills the label beside it from the Text table, for captions that no screen's code sets.</summary>
public sealed class LocalizedText : Component
{
    [Stored]
    public int Key { get; set; }

    protected override void OnActivate() => Node.Require<Label>().Text = KTools.GetLanguageText(Key);
}
