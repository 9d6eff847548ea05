/*
 * Holds the widgets that MContrastPanel fills: levels, stars, gems and skins each have a name
 * label, a value for the server's save and one for the local save. UpdateLanguage writes the
 * names, headings and button captions, while Open writes the values through Show.
 */
namespace Plinkora.Screens.Account;

/// <summary>The widgets of the comparison of two saves.</summary>
public sealed class MContrastPanelView : KUIView
{
    public Label title_text = null!;
    public Label levelname_text = null!;
    public Label levelcloud_text = null!;
    public Label levellocal_text = null!;
    public Label starname_text = null!;
    public Label starclound_text = null!;
    public Label starlocal_text = null!;
    public Label gemname_text = null!;
    public Label gemcloud_text = null!;
    public Label gemlocal_text = null!;
    public Label skinname_text = null!;
    public Label skinclound_text = null!;
    public Label skinlocal_text = null!;
    public Label cloud_text = null!;
    public Label local_text = null!;
    public Label sorts_text = null!;
    public Label content_text = null!;
    public Button left_button = null!;
    public Label left_text = null!;
    public Button right_button = null!;
    public Label right_text = null!;
}
