namespace Plinkora.Screens.Common;

/// <summary>How a button shows that it is on offer or used up for the day.</summary>
public static class ButtonLooks
{
    public static readonly Color UsedUp = Palette.Grey;

    public static void Show(this Button button, Color tint, bool takesTaps)
    {
        button.Interactable = takesTaps;
        button.Image?.Color = tint;
    }
}
