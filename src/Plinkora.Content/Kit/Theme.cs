namespace Plinkora.Content.Kit;

/// <summary>The look in numbers: a dark stage with bright toys on it.</summary>
public static class Theme
{
    public static readonly Color Backdrop = Color.FromHex(0x1B1B1E);
    public static readonly Color Well = Color.FromHex(0x202020);
    public static readonly Color Band = Color.FromHex(0x2A2A2E);
    public static readonly Color Card = Color.FromHex(0x34343B);

    /// <summary>Quiet buttons: help, cancel, pause, a secondary choice.</summary>
    public static readonly Color Raised = Color.FromHex(0x5B5B6B);
    public static readonly Color Dim = new(0.04f, 0.04f, 0.05f, 0.9f);
    public static readonly Color DeepDim = new(0.06f, 0.06f, 0.07f, 0.97f);
    public static readonly Color Shadow = new(1, 1, 1, 0.55f);

    /// <summary>How far a list's content fades out where it scrolls under an edge.</summary>
    public const float EdgeFadeHeight = 48;

    public static readonly Color Text = Color.White;
    public static readonly Color QuietText = Color.FromHex(0xA6A6B0);
    public static readonly Color DarkText = Color.FromHex(0x26262C);

    /// <summary>Go on.</summary>
    public static readonly Color Green = Color.FromHex(0x4AB390);

    /// <summary>Watch a video.</summary>
    public static readonly Color Purple = Color.FromHex(0x8B77E6);

    /// <summary>Collect, the shop, what is added.</summary>
    public static readonly Color Teal = Color.FromHex(0x25B6C5);

    /// <summary>In use; daily.</summary>
    public static readonly Color Orange = Color.FromHex(0xFDA53F);

    /// <summary>Stars.</summary>
    public static readonly Color Gold = Color.FromHex(0xFAC12F);

    /// <summary>Frozen.</summary>
    public static readonly Color Ice = Color.FromHex(0xB8DCFF);

    /// <summary>The blocks of a level's preview.</summary>
    public static readonly Color32 PreviewBlock = new(0x6F, 0xB4, 0xFF, 0xFF);

    /// <summary>Danger.</summary>
    public static readonly Color Red = Color.FromHex(0xFF6B6B);

    /// <summary>The blocks' colours from low numbers to high, for whatever is merely festive.</summary>
    public static Color[] Festive =>
        [
            .. new uint[] { 0x7BE0AD, 0x5FD4E0, 0x6FB4FF, 0xA99BFF, 0xE58FF0, 0xFF8FB1, 0xFFB066, 0xFF6B6B }.Select(
                Color.FromHex
            ),
        ];

    /// <summary>From the screen's edge, and between the rows of a card.</summary>
    public const float Margin = 24;

    /// <summary>The least width and height of whatever takes a press.</summary>
    public const float TouchSize = 72;

    /// <summary>How far the centre of a round button stands from the screen's edge, which leaves a margin beside it.</summary>
    public const float EdgeButtonInset = Margin + TouchSize / 2;

    /// <summary>The side of the square buttons of a menu.</summary>
    public const float MenuButtonSize = 112;

    /// <summary>The height of a pill that holds an amount, and the room between its ends and what it holds.</summary>
    public const float PillHeight = 52;

    public const float PillInset = 16;

    public const float SmallestText = 22;
    public const float CardWidth = 608;
    public const float CardPadding = 40;
    public const float CardInnerWidth = CardWidth - 2 * CardPadding;

    /// <summary>How long a panel takes to come or go.</summary>
    public const float PanelSeconds = 0.2f;
}
