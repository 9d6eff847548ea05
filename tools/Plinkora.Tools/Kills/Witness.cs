using Plinkora.Data;
using Plinkora.Screens.Common;
using Plinkora.Screens.Meta;
using Plinkora.Tools.Driving;
using Plinkora.Tools.Monkey;

namespace Plinkora.Tools.Kills;

/// <summary>Lives inside the real program: plays it, and says on the standard output what the player has.</summary>
internal sealed class Witness : Component
{
    public const string SeedVariable = "PLINKORA_WITNESS_SEED";

    private readonly Hands _hands = new(
        GameEngine.Current,
        new Random(int.Parse(Environment.GetEnvironmentVariable(SeedVariable)!, CultureInfo.InvariantCulture))
    )
    {
        Shuns = LeadsAway,
    };
    private Belongings? _latest;
    private bool _isUnfinished;
    private int _changedInFrame;

    public static void Enter()
    {
        var node = Node.Spawn(nameof(Witness));
        node.KeepAcrossScenes();
        node.Add(new Witness());
    }

    protected override void OnUpdate()
    {
        if (_latest is not { } latest)
            return;
        if (_isUnfinished && Clock.Frame > _changedInFrame)
        {
            new Testimony(Moment.Finished, latest).Tell();
            _isUnfinished = false;
        }
        _hands.Act();
    }

    /// <summary>The frame's last phase before it is saved.</summary>
    protected override void OnGui()
    {
        if (K.FindModule<KUIModule>()?.IsPanelWillOpened<MDataErrorPanel>() == true)
            new Testimony(Moment.SaveError, default).Tell();
        if (!Sight.IsLaunched)
            return;
        if (_latest is null)
        {
            new Testimony(Moment.Started, Belongings.Now).Tell();

            // The end of a level saves in the middle of its frame, perhaps just after a payment.
            MM.Archive().onUpdateCoinText += _ => NoteChange();
        }
        NoteChange();
    }

    /// <summary>Another account has other belongings, and the settings would open a browser.</summary>
    private static bool LeadsAway(Button button) =>
        Sight.Panel<MHomePanel>()?.GetView<MHomePanelView>() is { } home
        && (button == home.player_button || button == home.set_button);

    private void NoteChange()
    {
        var now = Belongings.Now;
        if (now == _latest)
            return;
        (_latest, _isUnfinished, _changedInFrame) = (now, true, Clock.Frame);
        new Testimony(Moment.Changing, now).Tell();
    }
}
