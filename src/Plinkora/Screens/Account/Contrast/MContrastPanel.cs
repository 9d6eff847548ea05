/*
 * Puts two saves side by side and runs the action of the one the player picks. Open takes the
 * server's save as its first argument and the local one as its second, keeps both and writes their
 * numbers into the two columns. Either button ends in Choose, which hands control to the chosen
 * save's own action or, where there is none, closes the panel.
 */
using static Kavrin.KTools;

namespace Plinkora.Screens.Account;

/// <summary>Shows the server's save beside the local one. Only a choice leads on: the back key does nothing.</summary>
public sealed class MContrastPanel() : MPanel("contrast_panel")
{
    private MContrastPanelView MV = null!;

    /// <summary>The server's save.</summary>
    private MContrastData? data1;

    /// <summary>The local save.</summary>
    private MContrastData? data2;

    public override void DoStart()
    {
        base.DoStart();
        MV = RequireView<MContrastPanelView>();
        MV.left_button.Clicked += OnUseCloudData;
        MV.right_button.Clicked += OnUseLocalData;
    }

    public override void DoDestroy()
    {
        // MV is still null if the panel goes before DoStart has fetched its view, hence the
        // null-conditional detaching.
        MV?.left_button.Clicked -= OnUseCloudData;
        MV?.right_button.Clicked -= OnUseLocalData;
        base.DoDestroy();
    }

    /// <summary>
    /// A missing or mistyped argument becomes null here, which leaves its column blank and makes
    /// its button merely close the panel.
    /// </summary>
    public override void Open(bool direct, object[] args)
    {
        base.Open(direct, args);
        (data1, data2) = (args.ElementAtOrDefault(0) as MContrastData, args.ElementAtOrDefault(1) as MContrastData);
        Show(data1, MV.levelcloud_text, MV.starclound_text, MV.gemcloud_text, MV.skinclound_text);
        Show(data2, MV.levellocal_text, MV.starlocal_text, MV.gemlocal_text, MV.skinlocal_text);
    }

    public override void UpdateLanguage()
    {
        MV.levelname_text.Text = GetLanguageText(TextKeys.AccountLevels);
        MV.starname_text.Text = GetLanguageText(TextKeys.AccountStars);
        MV.gemname_text.Text = GetLanguageText(TextKeys.AccountDiamonds);
        MV.skinname_text.Text = GetLanguageText(TextKeys.AccountSkins);
        MV.title_text.Text = GetLanguageText(TextKeys.Account);
        MV.sorts_text.Text = GetLanguageText(TextKeys.AccountProgress);
        MV.cloud_text.Text = GetLanguageText(TextKeys.ServerSave);
        MV.local_text.Text = GetLanguageText(TextKeys.LocalSave);
        MV.content_text.Text = GetLanguageText(TextKeys.WhichSave);
        MV.left_text.Text = GetLanguageText(TextKeys.TakeServerSave);
        MV.right_text.Text = GetLanguageText(TextKeys.KeepLocalSave);
    }

    private static void Show(MContrastData? save, Label levels, Label stars, Label diamonds, Label skins) =>
        (levels.Text, stars.Text, diamonds.Text, skins.Text) = save is null
            ? ("", "", "", "")
            : (NumberText(save.level), NumberText(save.star), NumberText(save.diamond), NumberText(save.skin));

    private void OnUseCloudData()
    {
        // The flag is raised before Choose so that the action already finds it set; without an
        // action it stays as it was.
        if (data1?.onAct is not null)
            MEntry.IsRestart = true;
        Choose(data1);
    }

    private void OnUseLocalData() => Choose(data2);

    private void Choose(MContrastData? save)
    {
        Feedback.Click();
        // Only the branch without an action closes the panel here.
        if (save?.onAct is { } act)
            act();
        else
            K.UIModule().ClosePanel(this);
    }
}
