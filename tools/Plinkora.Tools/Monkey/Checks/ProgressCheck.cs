using System.Text.Json;
using MZENLTV;
using Plinkora.Data;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Monkey.Checks;

/// <summary>
/// Nothing that an account has is ever lost, over frames, restarts and switches of account, and nothing is spent that
/// it does not have. Listens in as the trace service, since every payment is reported there.
/// </summary>
internal sealed class ProgressCheck : IServiceClass
{
    private const string Guest = "";

    private readonly Dictionary<string, Belongings> _lastSeen = [];
    private MArchiveModule? _archive;
    private string _owner = Guest;
    private int _income;

    public object? Call(string method, params object?[] args)
    {
        if (method == "logMap" && args is [MOstrelKey.T0G, string map] && Sight.IsLaunched)
        {
            var values = JsonElement
                .Parse(map)
                .GetProperty("array")
                .EnumerateArray()
                .ToDictionary(entry => $"{entry.GetProperty("k")}", entry => $"{entry.GetProperty("v")}");
            _income += int.Parse(values["C"], CultureInfo.InvariantCulture) * (values["O"] == "1" ? -1 : 1);
        }
        return null;
    }

    /// <summary>The computer's own save is gone, and with it whatever had not been uploaded.</summary>
    public void ForgetLocalSave()
    {
        _lastSeen.Remove(_owner);
        _lastSeen.Remove(Guest);
    }

    public void Look()
    {
        // An entry that waits for its restart still holds the old belongings, under the new account's name.
        if (!Sight.IsLaunched || KEntry.instance is not { IsRunning: true })
            return;
        FollowOwner(MM.Archive());

        var now = Belongings.Now;
        if (_lastSeen.TryGetValue(_owner, out var before))
        {
            // The balance itself stops at 0, so an overdraft shows only in the books.
            var due = before with { Diamonds = before.Diamonds + _income };
            if (Math.Min(due.Diamonds, now.Diamonds) < 0)
                throw new Finding($"A negative balance: {-_income} diamonds were spent out of {before.Diamonds}.");
            if (!now.Covers(due))
                throw new Finding($"Lost progress of \"{_owner}\": {now} are left of {due}.");
        }
        (_lastSeen[_owner], _income) = (now, 0);
    }

    private void FollowOwner(MArchiveModule archive)
    {
        if (archive != _archive)
        {
            (_archive, _owner) = (archive, archive.bind_platform_id);
        }
        else if (_owner == Guest && archive.IsBound())
        {
            // The guest's save has become the account's, in place of any that it had.
            _owner = archive.bind_platform_id;
            _lastSeen[_owner] = _lastSeen[Guest];
        }
    }
}
