namespace Plinkora.Screens.Common;

/// <summary>How a button shows that it is on offer or used up for the day.</summary>
public static class ButtonLooks
{
    public static readonly Color32 UsedUp = new(120, 120, 120, 255);

    public static void Show(this Button button, Color tint, bool takesTaps)
    {
        button.Interactable = takesTaps;
        button.Image?.Color = tint;
    }
}
