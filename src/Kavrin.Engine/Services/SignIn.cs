namespace Kavrin.Engine.Services;

/// <summary>The service that knows who the player is. It keeps its own login, and answers on the main thread.</summary>
public interface ISignInService
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>Null while nobody is logged in.</summary>
    Secret? AccessToken { get; }

    /// <param name="done">Runs whether or not the service could start.</param>
    void Initialize(Action done);

    void LogIn(IReadOnlyList<string> readPermissions, Action<SignInResult?> done);

    /// <summary>Asks something about the account that is logged in.</summary>
    void Query(string query, Action<SignInResult?> done);

    void LogOut();
}

/// <summary>An answer of the sign-in service. Its raw text and its values may hold the access token.</summary>
public sealed class SignInResult
{
    public const string UserIdKey = "user_id";
    public const string NameKey = "name";

    public string? Error { get; init; }

    public bool IsCancelled { get; init; }

    public string Raw { get; init; } = "";

    public Dictionary<string, string> Values { get; init; } = [];
}

/// <summary>Stands where a host has no sign-in service: it never starts, and nobody is ever logged in.</summary>
internal sealed class NoSignIn : ISignInService
{
    public bool IsInitialized => false;

    public bool IsLoggedIn => false;

    public Secret? AccessToken => null;

    public void Initialize(Action done) => done();

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SignInResult?> done) => done(null);

    public void Query(string query, Action<SignInResult?> done) => done(null);

    public void LogOut() { }
}
