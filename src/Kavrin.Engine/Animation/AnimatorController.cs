namespace Kavrin.Engine.Animation;

/// <summary>The named states that an <see cref="Animator"/> can be in.</summary>
public sealed class AnimatorController : Asset
{
    [Stored]
    public List<AnimatorState> States { get; set; } = [];

    /// <summary>Adds a state, which keeps its last pose when its clip ends.</summary>
    public AnimatorController State(string name, AnimationClip clip)
    {
        States.Add(new AnimatorState { Name = name, Clip = clip });
        return this;
    }

    public AnimatorState? Find(string name)
    {
        foreach (var state in States)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }
}

/// <summary>A clip under a name.</summary>
public sealed class AnimatorState
{
    [Stored]
    public string Name { get; set; } = "";

    [Stored]
    public AnimationClip Clip { get; set; } = null!;
}
