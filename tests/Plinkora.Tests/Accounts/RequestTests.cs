/*
 * Checks how the sign-in module handles requests when the service answers late, wrongly or not at
 * all. SlowService keeps each callback instead of calling it, and a test releases it with Answer
 * and then steps the game, since the module passes results on during an update. The tests set
 * IsLoggedIn themselves, because neither LogIn nor LogOut changes it here.
 */
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Accounts;

/// <summary>The module's requests against a service that takes its time.</summary>
public sealed class RequestTests : AccountTest
{
    /// <summary>
    /// xUnit creates the test class anew for each test, so no open call is carried over from one
    /// test to another.
    /// </summary>
    private readonly SlowService _service = new();

    /// <summary>
    /// Three logins go out as one call, which Answer proves by accepting exactly one. The callback
    /// registered twice is heard once, and the third asks for the name from inside its own answer,
    /// which opens the next call.
    /// </summary>
    [Fact]
    public void Requests_share_one_call_and_are_answered_only_in_a_later_update()
    {
        using var game = LaunchOnSlowService();
        var module = MM.MFBModule();
        List<string> heard = [];
        Action<bool> twice = ok => heard.Add($"twice {ok}");

        module.RequestLogin(twice);
        module.RequestLogin(twice);
        module.RequestLogin(_ => module.RequestAccountInfo(ok => heard.Add($"name {ok}")));
        _service.IsLoggedIn = true;
        _service.Answer(SignInResult.UserIdKey, "7");
        Assert.Empty(heard);

        game.Step();
        Assert.Equal(["twice True"], heard);
        _service.Answer(SignInResult.NameKey, "Kim");
        game.Step();
        Assert.Equal(["twice True", "name True"], heard);
        Assert.Equal(("7", "Kim"), (module.userID, module.userName));
    }

    [Fact]
    public void A_logout_waits_for_the_service_and_a_second_one_is_refused_at_once()
    {
        using var game = LaunchOnSlowService();
        _service.IsLoggedIn = true;
        List<bool> heard = [];

        // LogOut does nothing in this service, so the first request stays open through three
        // steps, until IsLoggedIn turns false below.
        MM.MFBModule().CancelLogin(heard.Add);
        game.Step(3);
        MM.MFBModule().CancelLogin(heard.Add);
        Assert.Equal([false], heard);

        _service.IsLoggedIn = false;
        game.Step();
        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void A_service_that_does_not_start_or_gives_no_name_ends_in_the_failure_tip()
    {
        // Initialize still calls back at once, so the module has to look at IsInitialized and not
        // take the callback for success.
        _service.IsInitialized = false;
        using var game = LaunchOnSlowService();
        game.BeginSignIn();
        ExpectTip(game, TextKeys.ConnectionFailed);

        _service.IsInitialized = true;
        game.BeginSignIn();
        _service.IsLoggedIn = true;
        _service.Answer(SignInResult.UserIdKey, "7");
        game.Step();
        // This answers the query for the name with a result that has an id but no name, which must
        // count as a failure and leave the save unbound.
        _service.Answer("id", "7");
        ExpectTip(game, TextKeys.ConnectionFailed);
        Assert.Contains("design Login:Login:No", game.Events);
        Assert.False(MM.Archive().IsBound());
    }

    private HeadlessGame LaunchOnSlowService() => Launch(customize: devices => devices with { SignIn = _service });

    private sealed class SlowService : ISignInService
    {
        private readonly List<Action<SignInResult?>> _calls = [];

        public bool IsInitialized { get; set; } = true;

        public bool IsLoggedIn { get; set; }

        public Secret? AccessToken => null;

        public void Initialize(Action done) => done();

        public void LogIn(IReadOnlyList<string> readPermissions, Action<SignInResult?> done) => _calls.Add(done);

        public void Query(string query, Action<SignInResult?> done) => _calls.Add(done);

        public void LogOut() { }

        /// <summary>Answers the one call that is open.</summary>
        public void Answer(string key, string value)
        {
            // Exactly one call may be open: none or two fail the test. The list is emptied before
            // the callback runs, so a call made from inside it is kept for the next Answer.
            var done = Assert.Single(_calls);
            _calls.Clear();
            done(new SignInResult { Raw = value, Values = { [key] = value } });
        }
    }
}
