namespace Plinkora.Screens.Common;

/// <summary>The colours of the look, one for each role. The kit's theme and the game's tints both take them from here.</summary>
public static class Palette
{
    public static readonly Color Well = Color.FromHex(0x202020);
    public static readonly Color Band = Color.FromHex(0x2A2A2E);
    public static readonly Color Card = Color.FromHex(0x34343B);

    public static readonly Color Text = Color.White;
    public static readonly Color QuietText = Color.FromHex(0xA6A6B0);

    /// <summary>On the light colours of blocks and banners.</summary>
    public static readonly Color DarkText = Color.FromHex(0x26262C);

    /// <summary>Go on.</summary>
    public static readonly Color Green = Color.FromHex(0x4AB390);

    /// <summary>Watch a video.</summary>
    public static readonly Color Purple = Color.FromHex(0x8B77E6);

    /// <summary>Collect; owned.</summary>
    public static readonly Color Teal = Color.FromHex(0x25B6C5);

    /// <summary>In use; daily.</summary>
    public static readonly Color Orange = Color.FromHex(0xFDA53F);

    /// <summary>Stars, the aim line, and points as they are scored.</summary>
    public static readonly Color Gold = Color.FromHex(0xFAC12F);

    /// <summary>Used up.</summary>
    public static readonly Color Grey = Color.FromHex(0x787878);

    /// <summary>Quiet buttons: help, cancel, pause, a secondary choice.</summary>
    public static readonly Color Quiet = Color.FromHex(0x5B5B6B);

    /// <summary>Take back.</summary>
    public static readonly Color Undo = Color.FromHex(0xEE7352);
}
