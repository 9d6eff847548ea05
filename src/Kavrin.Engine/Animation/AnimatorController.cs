namespace Kavrin.Engine.Animation;

/// <summary>The named states that an <see cref="Animator"/> can be in.</summary>
public sealed class AnimatorController : Asset
{
    [Stored]
    public List<AnimatorState> States { get; set; } = [];

    /// <summary>Starts whenever the animator becomes active; without one it waits to be told.</summary>
    [Stored]
    public string DefaultState { get; set; } = "";

    /// <summary>Adds a state. When its clip ends it goes on to <paramref name="next"/>, or else stays as it is.</summary>
    public AnimatorController State(string name, AnimationClip clip, string next = "")
    {
        States.Add(
            new AnimatorState
            {
                Name = name,
                Clip = clip,
                Next = next,
            }
        );
        return this;
    }

    /// <summary>Adds a state and makes it the <see cref="DefaultState"/>.</summary>
    public AnimatorController Default(string name, AnimationClip clip, string next = "")
    {
        DefaultState = name;
        return State(name, clip, next);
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

/// <summary>A clip under a name, and the name of the state that follows it.</summary>
public sealed class AnimatorState
{
    [Stored]
    public string Name { get; set; } = "";

    [Stored]
    public AnimationClip Clip { get; set; } = null!;

    [Stored]
    public string Next { get; set; } = "";
}
