/*
 * Takes the sign-in service's answers to the initialise, login and query calls. Each handler
 * stores what it needs and then calls Finish on its queue, which only marks the answer as due. The
 * waiting callbacks run from DoUpdate, and the success they hear is read there from the service's
 * state or the stored name, not from the result.
 */
namespace Plinkora.Services;

// What the service answers. A result may carry the access token anywhere, so only the value that is read is logged.
public sealed partial class MFBModule
{
    private const string Withheld = "(withheld)";

    private static readonly ResultWords LoginWords = new(
        Failed: "Facebook 登陆错误 error ",
        Cancelled: "Facebook 登陆取消 rawResult ",
        Succeeded: "Facebook 登陆成功.rawResult ",
        Entry: "登陆成功,包含信息 key "
    );

    private static readonly ResultWords IdentityWords = new(
        Failed: "Facebook 获取账户信息 error ",
        Cancelled: "Facebook 获取账户信息取消 rawResult ",
        Succeeded: "Facebook 获取账户信息成功.rawResult ",
        Entry: "获取账户信息 key "
    );

    private static void Trace(Action<string> log, string message)
    {
        if (K.logEnable)
            log(message);
    }

    /// <summary>Logs the result, and tells whether it is a success.</summary>
    private static bool Report(SignInResult result, ResultWords words, string loggedKey)
    {
        if (!string.IsNullOrEmpty(result.Error))
            Trace(Log.Error, words.Failed + result.Error);
        else if (result.IsCancelled)
            Trace(Log.Error, words.Cancelled + Withheld);
        else if (result.Raw == "")
        {
            // An empty login answer is logged even with logging switched off, an empty identity
            // answer only with it on.
            if (K.logEnable || words == LoginWords)
                Log.Error("Facebook 异常.");
        }
        else
        {
            Trace(Log.Info, words.Succeeded + Withheld);
            // Keys are logged in full, but only loggedKey shows its value: the user id for a
            // login, the name for an identity.
            foreach (var (key, value) in result.Values)
                Trace(Log.Info, $"{words.Entry}{key} value {(key == loggedKey ? value : Withheld)}");
            return true;
        }
        return false;
    }

    private void OnFBInited() => _initCallBackList.Finish();

    private void OnFBLoginResult(SignInResult? result)
    {
        if (result is not null && Report(result, LoginWords, SignInResult.UserIdKey))
        {
            (_userID, _userName) = (result.Values.GetValueOrDefault(SignInResult.UserIdKey, ""), "");
            // The name was just emptied, so the previous account's name cannot pass as this one's.
            // The query starts before the login's callbacks run, so a RequestAccountInfo made by
            // one of them joins it if it is still running.
            RequestAccountInfo(null);
        }
        // Reached after a null or failed result too; otherwise the queue would stay running and no
        // later login could start.
        _loginCallBackList.Finish();
    }

    private void OnGetAccountInfo(SignInResult? result)
    {
        // Without a name in the answer the stored one stays.
        if (result is not null && Report(result, IdentityWords, SignInResult.NameKey))
            _userName = result.Values.GetValueOrDefault(SignInResult.NameKey, userName);
        _getAccountInfoCallBackList.Finish();
    }

    /// <summary>How the log's lines about one kind of request begin.</summary>
    private sealed record ResultWords(string Failed, string Cancelled, string Succeeded, string Entry);
}
