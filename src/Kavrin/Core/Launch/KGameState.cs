namespace Kavrin;

/// <summary>A state of the game machine, which tells the loading bar how far its work has come.</summary>
public class KGameState(KStateMachine? machine) : KState(machine)
{
    protected KGameStateArgs? _gameStateArgs;

    public KGameMachine? gameMachine => machine as KGameMachine;

    public float progressStart => _gameStateArgs?.progressStart ?? 0;

    public float progressEnd => _gameStateArgs?.progressEnd ?? 1;

    public float progressTotal => _gameStateArgs?.progressTotal ?? 1;

    /// <summary>The position on the whole bar, 0 to 1.</summary>
    public virtual float progress => 0;

    public override bool DoEnter(KState? preState, KStateArgs? stateArgs)
    {
        if (stateArgs is not (null or KGameStateArgs))
        {
            Log.Error("参数错误");
            DoComplete(stateArgs, false);
            return false;
        }
        if (!base.DoEnter(preState, stateArgs))
            return false;
        _gameStateArgs = stateArgs as KGameStateArgs;
        return true;
    }
}
