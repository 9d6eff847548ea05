using Plinkora.Screens.Common;

namespace Plinkora.Content.Templates.Launch;

/// <summary>The screens of the launch. The logo stands in the same place on all, so that they read as one.</summary>
public static class LoadingScreens
{
    public static Node Splash() =>
        Screen(
            Backdrop(),
            Glow(760, Theme.Gold, 0.07f).At(0, 130),
            Picture("logo").Size(480, 78).At(0, 96),
            BouncingBall()
        );

    public static Node First()
    {
        var view = new MFirstLoadingView();
        return Splash()
            .With(
                Bar().As(out view.progress_bar),
                Row(0, Percentage(72).AlignRight().As(out view.numText), Percentage(40).AlignLeft().Says("%"))
                    .As(out view.okRect)
            )
            .Named("first_loading_panel")
            .Having(view);
    }

    public static Node Bar() => ProgressBar(400, Theme.Gold).At(0, -24);

    /// <summary>How far the launch has come, in the same type on every loading screen.</summary>
    public static Node Percentage(float width = 112) => Number(width);

    private static Node BouncingBall() =>
        Disc(28, Theme.Text)
            .At(35, 152)
            .Playing(
                new AnimationClip().Y("", (0, 152), (0.36f, 290, Ease.OutQuad), (0.72f, 152, Ease.InQuad)).Looping()
            );
}

public sealed class OtherLoadingPanel() : PanelTemplate<KBaseLoadingPanelView>("other_loading_panel")
{
    protected override Node Build() =>
        LoadingScreens
            .Splash()
            .With(
                LoadingScreens.Bar().As(out View.progress_bar),
                LoadingScreens.Percentage().At(0, -70).As(out View.progress_text)
            );
}
