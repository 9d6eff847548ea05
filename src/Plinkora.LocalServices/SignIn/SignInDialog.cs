using Plinkora.LocalServices.Overlays;

namespace Plinkora.LocalServices.SignIn;

/// <summary>Offers the profiles. The back key cancels, as the button does.</summary>
public sealed class SignInDialog : ServiceScreen
{
    public const string Template = "Services/SignInDialog";

    /// <summary>One for each of <see cref="Profile.All"/>, in that order.</summary>
    public List<Button> ProfileButtons = [];
    public Button CancelButton = null!;

    /// <summary>Null when the player has cancelled.</summary>
    public Profile? Choice { get; private set; }

    protected override void OnStart()
    {
        foreach (var (button, profile) in ProfileButtons.Zip(Profile.All))
            button.Clicked += () => Choose(profile);
        CancelButton.Clicked += Dismiss;
    }

    protected override void OnUpdate()
    {
        if (BackKey.WentDown)
            Dismiss();
        base.OnUpdate();
    }

    private void Choose(Profile profile)
    {
        Choice = profile;
        Dismiss();
    }
}
