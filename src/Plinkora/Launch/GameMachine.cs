namespace Plinkora.Launch;

/// <summary>The game's state machine: the framework's launch and loading states, and one for play.</summary>
public sealed class GameMachine : KGameMachine
{
    public override void Initialize()
    {
        base.Initialize();
        RegistState(new GamingState(this));
    }
}

/// <summary>The state that stands for play.</summary>
public sealed class GamingState(KStateMachine machine) : KGameState(machine);

/// <summary>A game state without work of its own.</summary>
public sealed class GameState(KStateMachine machine) : KGameState(machine);

/// <summary>Marks a node of the game; it has no data and no behaviour.</summary>
public sealed class MetaEngine : Component;
