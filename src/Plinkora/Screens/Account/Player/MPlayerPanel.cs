/*
 * Fills four rows with the player's diamonds, levels, stars and skins, and shows whether an
 * account is bound. Opening reads the numbers from the archive, then has it save the blocks and
 * balls of the level in progress. The login button starts a sign-in whose callback, LoginSuccess,
 * redraws the account part here and on an open home screen, passes the token on and reports the
 * result.
 */
using static Kavrin.KTools;

namespace Plinkora.Screens.Account;

/// <summary>Shows the player's progress and account, with the button that signs in or switches.</summary>
public sealed class MPlayerPanel() : MPanel("player_panel")
{
    /// <summary>
    /// Multiplied by the level count, this gives the whole of the star row: 50 levels make 150.
    /// </summary>
    private const int StarsPerLevel = 3;

    private static readonly Color LoginColor = new Color32(86, 118, 202, 255);

    private Sprite? _loginedSp;
    private Sprite? _loginOutSp;
    private MPlayerPanelView MV = null!;

    public override void DoStart()
    {
        base.DoStart();
        MV = RequireView<MPlayerPanelView>();
        _loginedSp = GameSprites.Get(MSpriteAtlasKey.AccountAvatar);
        _loginOutSp = GameSprites.Get(MSpriteAtlasKey.GuestAvatar);
        MV.back_button.Clicked += OnClose;
        MV.login_button.Clicked += OnLogin;
    }

    public override void Open(bool direct, object[] args)
    {
        base.Open(direct, args);
        var archive = MM.Archive();
        var levels = MM.MDataAssetModule().levelInfoDataList.Count;
        MV.msg11_text.Text = NumberText(archive.GetCurrency());

        // Winning the last level unlocks one that does not exist.
        MV.msg21_text.Text = Share(Math.Min(archive.UnlockedStageCount, levels), levels);
        MV.msg31_text.Text = Share(archive.GetAllStarsCount(), StarsPerLevel * levels);
        MV.msg41_text.Text = Share(archive.UnlockedBalls.Length, K.SheetData<BallSheetData>().rows.Count);
        UpdateUserInfo();

        // The level in progress belongs in whatever is uploaded from here.
        archive.Archive_SaveStageBlockMessageString();
        archive.Archive_SaveStageBallsMessageString();
    }

    public override void UpdateLanguage()
    {
        MV.msg10_text.Text = GetLanguageText(TextKeys.AccountDiamonds);
        MV.msg20_text.Text = GetLanguageText(TextKeys.AccountLevels);
        MV.msg30_text.Text = GetLanguageText(TextKeys.AccountStars);
        MV.msg40_text.Text = GetLanguageText(TextKeys.AccountSkins);
        MV.login_text.Text = GetLanguageText(TextKeys.SignIn);
        MV.title_text.Text = GetLanguageText(TextKeys.Account);
        MV.logintip_text.Text = GetLanguageText(TextKeys.WhySignIn);
    }

    public override void OnPressBack()
    {
        base.OnPressBack();
        OnClose();
    }

    private static string Share(int part, int whole) => NumberText(part) + "/" + NumberText(whole);

    /// <summary>
    /// Needs a token that is neither missing nor empty. Otherwise it logs an error and returns
    /// before the archive or MOstrel is given one, and LoginSuccess still goes on to its report.
    /// </summary>
    private static void LogInToTracing(MArchiveModule archive)
    {
        if (MFBModule.Service.AccessToken?.Reveal() is not { Length: > 0 } token)
        {
            Log.Error("为什么登录成功了，tokenString却是空的呢");
            return;
        }
        archive.SetOstrelFBToken(token);
        MOstrel.Instance?.OstrelFBLogin(archive.bind_platform_id, token);
    }

    private void UpdateUserInfo()
    {
        var isBound = MM.Archive().IsBound();
        // An unbound player gets an empty name, as does a bound one whose stored name is empty;
        // both are then shown the guest text.
        var name = isBound ? MM.Archive().GetFBName() : "";
        MV.login_button.Node.Require<Image>().Color = LoginColor;
        MV.login_text.Text = GetLanguageText(isBound ? TextKeys.SwitchAccount : TextKeys.SignIn);
        MV.player_text.Text = name == "" ? GetLanguageText(TextKeys.Guest) : name;
        MV.player_image.Sprite = isBound ? _loginedSp : _loginOutSp;
        MV.player_image.SetNativeSize();
    }

    private void LoginSuccess()
    {
        UpdateUserInfo();

        // The home screen stays open underneath, and would go on showing a guest.
        if (K.Panel<MHomePanel>() is { isOpened: true } home)
            home.UpdateUserInfo();
        // The binding is asked for again here because it, and not the mere arrival of the
        // callback, decides the tracing login and the Yes or No in the report.
        var isBound = MM.Archive().IsBound();
        if (isBound)
            LogInToTracing(MM.Archive());
        MGAEvent.DSLogin("Login", isBound ? "Yes" : "No");
    }

    private void OnLogin()
    {
        Feedback.Click();
        MM.MFBModule().OnLogin(LoginSuccess);
    }

    /// <summary>
    /// The back key ends here too, by way of OnPressBack, so both ways out send the same Close
    /// event.
    /// </summary>
    private void OnClose()
    {
        MGAEvent.DSLogin("Close");
        Feedback.Click();
        K.UIModule().ClosePanel(this);
    }
}
