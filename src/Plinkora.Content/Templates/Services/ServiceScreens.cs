/*
 * Builds the screens of the local services, each as a built-in bundle that stands alone with its
 * own canvas. The base class owns the View, the component that runs the screen, and a template's
 * Build makes the nodes and stores those the View needs in its fields. Bundles then attaches the
 * View to the root. ConsentTemplate and AdvertTemplate supply only the content.
 */
using Plinkora.Content.Templates.Launch;
using Plinkora.LocalServices.Adverts;
using Plinkora.LocalServices.Overlays;

namespace Plinkora.Content.Templates.Services;

/// <summary>A screen that a local service shows over the game, possibly before any bundle has loaded.</summary>
public abstract class ServiceTemplate<TScreen>(string path) : Recipe
    where TScreen : ServiceScreen, new()
{
    public sealed override bool IsBuiltIn => true;

    /// <summary>
    /// One View for the life of the template. Building again would point the same object at the new
    /// nodes.
    /// </summary>
    protected TScreen View { get; } = new();

    public sealed override IEnumerable<(string Name, EngineObject Main)> Bundles()
    {
        // Build runs here, before the View is attached, so its fields are filled by then. The root
        // is named by the last part of the path: "Services/AdvertClip" gives "AdvertClip".
        var root = FirstScene.StandAlone(Path.GetFileName(path), Build().Grouped().As(out View.Group));
        // Relies on StandAlone to put a canvas below the root; without one this line throws.
        root.GetBelow<Canvas>()!.Node.Add<PointerRaycaster>();
        return [(path, root.Having(View))];
    }

    /// <summary>How a card comes in while the screen fades in.</summary>
    protected static AnimationClip PopUp() =>
        new AnimationClip().Scale("", (0, 0.86f), (Theme.PanelSeconds, 1, Ease.OutBack));

    /// <summary>
    /// Returns the screen's content, and must assign the View's fields on the way, since nothing
    /// else here does.
    /// </summary>
    protected abstract Node Build();
}

/// <summary>
/// The two buttons go to the View, which turns a click into the answer. Only the card plays the
/// pop-up, so the dimming behind it does not change size.
/// </summary>
public sealed class ConsentTemplate() : ServiceTemplate<ConsentDialog>(ConsentDialog.Template)
{
    private const int TitleText = 130111;
    private const int QuestionText = 130112;
    private const int PromiseText = 130113;
    private const int RefuseText = 130114;
    private const int AllowText = 130115;

    protected override Node Build() =>
        Screen(
            Dim(),
            Card(
                    Title(Theme.CardInnerWidth).Carries(TitleText),
                    Emblem(Disc(128, Theme.Teal, Icon("icon_lock", 72))),
                    Sentence(lines: 4).Carries(QuestionText),
                    QuietSentence(lines: 2).Carries(PromiseText),
                    ButtonPair(
                        SecondaryButton(ButtonLabel().Carries(RefuseText)).As(out View.RefuseButton),
                        PrimaryButton(ButtonLabel().Carries(AllowText)).As(out View.AllowButton)
                    )
                )
                .Playing(PopUp())
        );
}

/// <summary>
/// WhileWatching and OnceWatched take up the same places, the top left corner and the bottom band,
/// so just one may show. The second starts hidden, and AdvertClip swaps them when the time is up.
/// </summary>
public sealed class AdvertTemplate() : ServiceTemplate<AdvertClip>(AdvertClip.Template)
{
    private const int AdvertText = 130101;
    private const int KeepWatchingText = 130103;
    private const int EarnedText = 130104;
    /// <summary>
    /// Used for both bands; half of it, 60, also places the countdown, the tick and the texts at
    /// the bottom, so that they move with the bands.
    /// </summary>
    private const float BandHeight = 120;

    protected override Node Build() =>
        Screen(
            Backdrop(),
            AdvertFilm.Build(),
            TopBand(
                BandHeight,
                Disc(Theme.TouchSize, Theme.Card, Ring().As(out View.Ring)).Left(Theme.EdgeButtonInset),
                Pill(220, 52, QuietCaption(190).Carries(AdvertText)),
                RoundButton("icon_close").Right(Theme.EdgeButtonInset).As(out View.CloseButton)
            ),
            BottomBand(BandHeight),
            Screen(
                    Heading(48).TopLeft(Theme.EdgeButtonInset, BandHeight / 2).As(out View.Countdown),
                    Footer(KeepWatchingText)
                )
                .As(out View.WhileWatching),
            Screen(
                    Disc(Theme.TouchSize, Theme.Green, Icon("icon_check"))
                        .TopLeft(Theme.EdgeButtonInset, BandHeight / 2)
                        .Playing(Motions.PopIn()),
                    Heading(660).Carries(EarnedText).Tint(Theme.Green).Bottom(BandHeight / 2).Playing(Motions.PopIn())
                )
                .Hidden()
                .As(out View.OnceWatched)
        );

    /// <summary>
    /// AdvertClip writes the fill amount from 0 to 1 as the clip plays, and the round fill shows it
    /// as a growing arc.
    /// </summary>
    private static Node Ring() =>
        Icon("kit_ring", Theme.TouchSize).Tint(Theme.Gold).Set<Image>(image => image.Fill = ImageFill.Round);

    private static Node Footer(int text) => Sentence(lines: 2, width: 660).Carries(text).Bottom(BandHeight / 2);
}
