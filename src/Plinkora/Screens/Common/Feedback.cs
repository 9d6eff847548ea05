namespace Plinkora.Screens.Common;

/// <summary>How the screens answer the player's ear.</summary>
public static class Feedback
{
    public static void Click() => K.AudioModule().Play(Sounds.Click);
}
