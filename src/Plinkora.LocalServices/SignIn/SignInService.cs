using System.Security.Cryptography;
using Plinkora.LocalServices.Overlays;

namespace Plinkora.LocalServices.SignIn;

/// <summary>An account that anyone at this computer may pick.</summary>
public sealed record Profile(string Id, string Name)
{
    /// <summary>The same on every computer, so that a profile finds its save again on a shared server.</summary>
    public static IReadOnlyList<Profile> All { get; } =
    [new("profile-1", "Robin"), new("profile-2", "Mika"), new("profile-3", "Sasha")];
}

/// <summary>The sign-in service: the player picks a profile, without a password. A login lasts for the run.</summary>
public sealed class SignInService : ISignInService
{
    private const int TokenDigits = 48;

    private Profile? _profile;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => _profile is not null;

    public Secret? AccessToken { get; private set; }

    public void Initialize(Action done)
    {
        IsInitialized = true;
        done();
    }

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SignInResult?> done)
    {
        // Or cancelling would leave the profile of an earlier attempt logged in, which reads as success.
        LogOut();
        if (!ServiceScreen.Show<SignInDialog>(SignInDialog.Template, dialog => done(Enter(dialog.Choice))))
            done(new SignInResult { Error = "The sign-in dialog cannot be shown." });
    }

    /// <summary>Whatever is asked, the answer is all that a profile has: its id and its name.</summary>
    public void Query(string query, Action<SignInResult?> done) =>
        done(
            _profile is null
                ? new SignInResult { Error = "Nobody is logged in." }
                : Success(new() { ["id"] = _profile.Id, [SignInResult.NameKey] = _profile.Name })
        );

    public void LogOut() => (_profile, AccessToken) = (null, null);

    private static SignInResult Success(Dictionary<string, string> values) =>
        new() { Raw = Json.Write(values), Values = values };

    private SignInResult Enter(Profile? profile)
    {
        if (profile is null)
            return new SignInResult { IsCancelled = true };
        var token = RandomNumberGenerator.GetHexString(TokenDigits);
        (_profile, AccessToken) = (profile, new Secret(token));
        return Success(new() { [SignInResult.UserIdKey] = profile.Id, ["access_token"] = token });
    }
}
