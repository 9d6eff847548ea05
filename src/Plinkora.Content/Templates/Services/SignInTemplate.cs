/*
 * Builds the sign-in card with one row for each entry of Profile.All and a cancel button. Build
 * makes the rows in the list's order, and ProfileRow also adds each row's button to the View, so
 * button and profile share an index.
 */
using Plinkora.LocalServices.SignIn;

namespace Plinkora.Content.Templates.Services;

public sealed class SignInTemplate() : ServiceTemplate<SignInDialog>(SignInDialog.Template)
{
    private const int TitleText = 116101;
    private const int HintText = 116102;
    private const int CancelText = 116103;

    /// <summary>
    /// Taken in turn by row; a fourth profile starts again with the first colour.
    /// </summary>
    private static readonly Color[] Colors = [Theme.Teal, Theme.Orange, Theme.Purple];

    protected override Node Build() =>
        Screen(
            Dim(),
            Card(
                    Title(Theme.CardInnerWidth).Carries(TitleText),
                    QuietSentence(lines: 2).Carries(HintText),
                    Column(16, [.. Profile.All.Select(ProfileRow)]),
                    SecondaryButton(ButtonLabel().Carries(CancelText)).As(out View.CancelButton)
                )
                .Playing(PopUp())
        );

    private Node ProfileRow(Profile profile, int index)
    {
        var row = Well(
                Theme.CardInnerWidth,
                112,
                Disc(80, Colors[index % Colors.Length], Icon("icon_player", 48)).Left(60),
                Heading().AlignLeft().Says(profile.Name).Left(284),
                Icon("icon_next", 36).Tint(Theme.QuietText).Right(44)
            )
            .Pressable()
            .Named(profile.Id);
        // Pressable must come first, as it gives the row the button that Require asks for.
        View.ProfileButtons.Add(row.Require<Button>());
        return row;
    }
}
