/*
 * Cooks small panel templates and checks that mistakes in them are reported with the template and
 * the field, sprite or piece at fault. Each test hands FailureOf a function that builds the node
 * tree, Sample runs it as its Build, and ContentBuilder.Cook throws the ContentException whose
 * message is compared.
 */
using Kavrin;
using Plinkora.Content.Art;
using Plinkora.Content.Kit;
using Plinkora.Content.Recipes;
using static Plinkora.Content.Kit.Pieces;

namespace Plinkora.Content.Tests.Recipes;

public sealed class TemplateTests : IDisposable
{
    private const string Bundle = "assets/kpanels/sample.template";

    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Gallery.Current is static, so each test puts its own gallery there. The host field is set up
    /// before this body reads App.DataPath.
    /// </summary>
    public TemplateTests() =>
        Gallery.Current = new Gallery(Directory.CreateDirectory(Path.Combine(App.DataPath, "art")).FullName);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_field_that_is_unbound_or_bound_outside_the_template_is_named()
    {
        const string fault = $"{Bundle}: SampleView.title_text is bound to no widget of the template.";

        Assert.Equal(fault, FailureOf(_ => Screen(Title())));
        // The title is bound, but only its name is used and the widget never joins the tree, so
        // this counts as unbound.
        Assert.Equal(fault, FailureOf(view => Screen().Named(Title().As(out view.title_text).Name)));
        Assert.Equal(
            "Sample: title_text needs a Label, which its piece has not.",
            FailureOf(view => Screen().As(out view.title_text))
        );
        // One bundle comes out although optional_text is still null: a field declared nullable may
        // stay unbound.
        Assert.Single(ContentBuilder.Cook(new Sample(view => Screen(Title().As(out view.title_text)))));
    }

    [Fact]
    public void A_missing_sprite_is_named_with_its_template() =>
        Assert.Equal("Sample: There is no sprite \"icon_typo\".", FailureOf(_ => Picture("icon_typo")));

    [Fact]
    public void A_clip_for_a_piece_that_is_not_there_is_named()
    {
        var clip = new AnimationClip().Scale("crad", (0, 0), (1, 1));

        // The title is bound here so that the clip is the only mistake left to report.
        Assert.Matches($"^{Bundle}: .*crad", FailureOf(view => Title().As(out view.title_text).Playing(clip)));
    }

    private static string FailureOf(Func<SampleView, Node> build) =>
        Assert.Throws<ContentException>(() => ContentBuilder.Cook(new Sample(build))).Message;

    private sealed class SampleView : KUIView
    {
        public Label title_text = null!;
        public Label? optional_text = null;
    }

    private sealed class Sample(Func<SampleView, Node> build) : PanelTemplate<SampleView>("sample")
    {
        protected override Node Build() => build(View);
    }
}
