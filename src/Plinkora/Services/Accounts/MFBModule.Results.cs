namespace Plinkora.Services;

// What the service answers. A result may carry the access token anywhere, so only the value that is read is logged.
public sealed partial class MFBModule
{
    private const string Withheld = "(withheld)";

    private static readonly ResultWords LoginWords = new("登陆错误", "登陆", "登陆成功,包含信息");
    private static readonly ResultWords IdentityWords = new("获取账户信息", "获取账户信息", "获取账户信息");

    private static void Trace(Action<string> log, string message)
    {
        if (K.logEnable)
            log(message);
    }

    /// <summary>Logs the result, and tells whether it is a success.</summary>
    private static bool Report(SignInResult result, ResultWords words, string loggedKey)
    {
        if (!string.IsNullOrEmpty(result.Error))
            Trace(Log.Error, $"{MFBTAG} {words.Failure} error {result.Error}");
        else if (result.IsCancelled)
            Trace(Log.Error, $"{MFBTAG} {words.Request}取消 rawResult {Withheld}");
        else if (result.Raw == "")
        {
            if (K.logEnable || words == LoginWords)
                Log.Error($"{MFBTAG} 异常.");
        }
        else
        {
            Trace(Log.Info, $"{MFBTAG} {words.Request}成功.rawResult {Withheld}");
            foreach (var (key, value) in result.Values)
                Trace(Log.Info, $"{words.Entry} key {key} value {(key == loggedKey ? value : Withheld)}");
            return true;
        }
        return false;
    }

    private void OnFBInited() => _initCallBackList.Finish();

    private void OnFBLoginResult(SignInResult? result)
    {
        if (result is not null && Report(result, LoginWords, SignInResult.UserIdKey))
        {
            (userID, userName) = (result.Values.GetValueOrDefault(SignInResult.UserIdKey, ""), "");
            RequestAccountInfo(null);
        }
        _loginCallBackList.Finish();
    }

    private void OnGetAccountInfo(SignInResult? result)
    {
        if (result is not null && Report(result, IdentityWords, SignInResult.NameKey))
            userName = result.Values.GetValueOrDefault(SignInResult.NameKey, userName);
        _getAccountInfoCallBackList.Finish();
    }

    /// <summary>What the log calls a request's failure, the request itself, and an entry of its result.</summary>
    private sealed record ResultWords(string Failure, string Request, string Entry);
}
