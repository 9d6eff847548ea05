using Plinkora.LocalServices.Overlays;

namespace Plinkora.LocalServices.Adverts;

/// <summary>What came of the privacy question. The bridge and the preferences carry the numbers.</summary>
public enum Consent
{
    Unknown = 0,
    Given = 1,
    Refused = 2,
    Failed = 3,
}

/// <summary>The privacy question. Only one of its two buttons closes it.</summary>
public sealed class ConsentDialog : ServiceScreen
{
    public const string Template = "Services/ConsentDialog";

    public Button AllowButton = null!;
    public Button RefuseButton = null!;

    public Consent Answer { get; private set; }

    protected override void OnStart()
    {
        AllowButton.Clicked += () => Choose(Consent.Given);
        RefuseButton.Clicked += () => Choose(Consent.Refused);
    }

    private void Choose(Consent answer)
    {
        Answer = answer;
        Dismiss();
    }
}
