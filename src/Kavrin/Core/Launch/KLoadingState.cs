/*
 * Spreads a load over several frames: DoEnter only checks and stores the arguments, the first
 * DoUpdate starts the loader, and later ones poll it until its progress is exactly 1. The phase
 * then becomes Complete, and the base DoLeave reports to the callback. _startloader tells the two
 * steps apart.
 */
namespace Kavrin;

/// <summary>Runs one loader to its end, refusing to be left meanwhile, and enters the scene that it has loaded.</summary>
public class KLoadingState(KStateMachine? machine) : KGameState(machine)
{
    private LoadingStateArgs? _loadingStateArgs;
    private bool _startloader;

    /// <summary>
    /// With a window of 0.6 to 1, a loader at 0.5 gives 0.6 + 0.5 * 0.4 = 0.8.
    /// </summary>
    public override float progress =>
        _loadingStateArgs?.loader is { } loader ? progressStart + loader.progress * progressTotal : 0;

    public override bool DoEnter(KState? preState, KStateArgs? stateArgs)
    {
        if (stateArgs is not LoadingStateArgs { loader: not null } args)
        {
            Log.Error("Loading状态参数异常，无法进入Loading!");
            DoComplete(stateArgs, false);
            return false;
        }
        if (!base.DoEnter(preState, args))
            return false;
        // Stored only after the base accepts, so an entry refused during a load cannot swap the
        // running loader.
        _loadingStateArgs = args;
        _startloader = false;
        return true;
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (_phase != EStatePhase.Doing || _loadingStateArgs is not { loader: { } loader } args)
            return;

        if (!_startloader)
        {
            StartLoader(loader, args.args);
        }
        else if (loader.progress == 1)
        {
            // Set before the scene check, so a load without a scene completes too.
            _phase = EStatePhase.Complete;
            if (args.scene is null)
                return;
            if (loader is KSceneLoader)
                K.SceneMudule().EnterScene(args.scene);
            else
                Log.Error("只有使用WSceneLoader加载的资源才可以进入KScene……");
        }
    }

    public override bool DoLeave(KState? nextState)
    {
        if (_loadingStateArgs?.loader is { progress: not 1 })
            return false;
        _startloader = false;
        // The base passes true to the callback only from the Complete phase.
        return base.DoLeave(nextState);
    }

    private void StartLoader(KMultBatchLoader loader, object[] args)
    {
        _startloader = true;
        if (!K.SceneLoaderModule().EnterLoading(loader, args))
        {
            Log.Error($"进入 {loader.GetType().Name} 失败……");
            _phase = EStatePhase.Complete;
        }

        // The pools have just collected, and with that dropped the requests of panels still waiting to open.
        K.UIModule().RenewPreloads();
    }
}
