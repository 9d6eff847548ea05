/*
 * Wraps the sign-in service in requests that may overlap. Initialising, login and account info
 * each have an AnswerQueue: a request joins it, starts a service call only if none of its kind is
 * running, and is answered from DoUpdate. Logout keeps its own list, because it is confirmed by
 * polling IsLoggedIn and not by a callback. Queued callbacks therefore depend on DoUpdate being
 * called.
 */
namespace Plinkora.Services;

/// <summary>Signs the player in, and binds the save to that account or switches to the account's own.</summary>
public sealed partial class MFBModule : KModule
{
    /// <summary>The platform's name in the save's binding and in the save server's paths.</summary>
    public const string MFBTAG = "FBAndroid";

    private const string IdentityQuery = "me?fields=id,name,picture";

    private static readonly string[] ReadPermissions = ["public_profile", "email", "user_friends"];

    private readonly AnswerQueue _initCallBackList = new();
    private readonly AnswerQueue _loginCallBackList = new();
    private readonly AnswerQueue _getAccountInfoCallBackList = new();
    private readonly List<Action<bool>?> _loginOutAccountBackList = [];
    private bool _inLogingOut;
    private string _userID = "";
    private string _userName = "";

    public static ISignInService Service => GameEngine.Current.Devices.SignIn;

    public string userID => _userID;

    public string userName => _userName;

    public override void DoUpdate()
    {
        base.DoUpdate();
        // The answers are read at delivery. The queues come before the logout check, so a
        // Begin2LoginOut delivered here can be confirmed in the same update.
        _initCallBackList.Deliver(Service.IsInitialized);
        _loginCallBackList.Deliver(Service.IsLoggedIn);
        _getAccountInfoCallBackList.Deliver(userName != "");
        if (_inLogingOut && !Service.IsLoggedIn)
        {
            // Cleared before the callbacks run, so that one of them may call CancelLogin again
            // without being refused.
            _inLogingOut = false;
            Log.Info("退出FB登录成功");
            AnswerLogouts(true);
        }
    }

    public void RequestInit(Action<bool>? callback)
    {
        _initCallBackList.Add(callback);
        if (_initCallBackList.IsRunning)
            return;
        // Once initialised, no service call is made; the callback still waits for an update, so
        // callers see the same order either way.
        if (Service.IsInitialized)
            _initCallBackList.AnswerSoon();
        else if (_initCallBackList.TryBegin())
            Service.Initialize(OnFBInited);
    }

    public void RequestLogin(Action<bool>? callback)
    {
        _loginCallBackList.Add(callback);
        if (_loginCallBackList.TryBegin())
            Service.LogIn(ReadPermissions, OnFBLoginResult);
    }

    public void RequestAccountInfo(Action<bool>? callback)
    {
        _getAccountInfoCallBackList.Add(callback);
        if (!Service.IsLoggedIn)
            _getAccountInfoCallBackList.AnswerSoon();
        else if (_getAccountInfoCallBackList.TryBegin())
            Service.Query(IdentityQuery, OnGetAccountInfo);
    }

    /// <summary>Logs out. While an earlier logout is unconfirmed the answer is false, and comes at once.</summary>
    public void CancelLogin(Action<bool>? callback)
    {
        if (_inLogingOut)
        {
            callback?.Invoke(false);
            return;
        }
        _loginOutAccountBackList.Add(callback);
        // Until initialising ends _inLogingOut stays false, so a second CancelLogin gets here too.
        // The queue drops equal delegates, so Begin2LoginOut runs once and answers both callers.
        if (Service.IsInitialized)
            Begin2LoginOut(true);
        else
            RequestInit(Begin2LoginOut);
    }

    private void Begin2LoginOut(bool initialised)
    {
        if (!initialised)
        {
            Log.Info("FB初始化失败");
            AnswerLogouts(false);
            return;
        }
        if (Service.IsLoggedIn)
            Service.LogOut();
        // Set even when nobody was logged in; DoUpdate then finds IsLoggedIn false and answers
        // true.
        _inLogingOut = true;
    }

    private void AnswerLogouts(bool success)
    {
        // Copied and cleared first, so a callback that asks for another logout adds to an empty
        // list and not to the one being walked.
        var answered = _loginOutAccountBackList.ToArray();
        _loginOutAccountBackList.Clear();
        foreach (var callback in answered)
            callback?.Invoke(success);
    }
}
