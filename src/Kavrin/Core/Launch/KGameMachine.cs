namespace Kavrin;

/// <summary>The entry's state machine, whose states are the steps of the launch and of every scene change.</summary>
public class KGameMachine : KStateMachine
{
    public override void Initialize()
    {
        base.Initialize();
        RegistState(new KPackAssetsCacheState(this));
        RegistState(new KCDNAssetsCacheState(this));
        RegistState(new KLoadingState(this));
    }
}
