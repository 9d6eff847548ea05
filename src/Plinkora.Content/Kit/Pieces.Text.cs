namespace Plinkora.Content.Kit;

// The type styles. Each label shrinks to fit its box, down to the smallest readable size.
public static partial class Pieces
{
    /// <summary>The one number that a screen is about.</summary>
    public static Node Hero(float width = 320) => Type(88, FontWeight.Black, width, 104);

    /// <summary>What a ribbon proclaims.</summary>
    public static Node Headline(float width = 408) => Type(56, FontWeight.Black, width, 72);

    public static Node Title(float width = 400) => Type(44, FontWeight.Black, width, 56);

    /// <summary>What a large button says, or a row's main line.</summary>
    public static Node Heading(float width = 320) => Type(34, FontWeight.Bold, width, 48);

    /// <summary>An amount, or what a small button says.</summary>
    public static Node Number(float width = 120) => Type(28, FontWeight.Bold, width, 40);

    /// <summary>An amount on a tag.</summary>
    public static Node SmallNumber(float width = 88) => Type(24, FontWeight.Bold, width, 32);

    /// <summary>A word under a button or beside a number.</summary>
    public static Node Caption(float width = 160) => Type(24, FontWeight.Medium, width, 32);

    public static Node QuietCaption(float width = 160) => Caption(width).Tint(Theme.QuietText);

    /// <summary>The one thing that a dialog has to say.</summary>
    public static Node Message(int lines = 3) =>
        Type(32, FontWeight.Medium, Theme.CardInnerWidth, lines * 40).Wrapping();

    public static Node Sentence(int lines = 2, float width = Theme.CardInnerWidth) =>
        Type(28, FontWeight.Medium, width, lines * 36 + 4).Wrapping();

    public static Node QuietSentence(int lines = 2, float width = Theme.CardInnerWidth) =>
        Sentence(lines, width).Tint(Theme.QuietText);

    /// <summary>Lets a label break into as many lines as its box has room for, all of about one length.</summary>
    public static Node Wrapping(this Node label) => label.Set<Label>(widget => widget.Wrap = widget.EvenLines = true);

    private static Node Type(float size, FontWeight weight, float width, float height) =>
        Group()
            .Having(
                new Label
                {
                    FontSize = size,
                    MinSize = Theme.SmallestText,
                    Weight = weight,
                }
            )
            .Named("label")
            .Size(width, height);
}
