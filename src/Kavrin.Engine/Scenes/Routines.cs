/*
 * Runs step sequences that are spread over frames. Start takes a routine to its first yield at
 * once; Resume then advances, in joining order, those whose last yielded step is null or done. End
 * takes a routine out on completion, a survived exception or abandonment.
 */
namespace Kavrin.Engine.Scenes;

/// <summary>The routines of one engine that wait to be resumed in a later frame.</summary>
internal sealed class Routines(GameEngine engine)
{
    private readonly Roster<Routine> _waiting = new();

    public void Start(Component owner, IEnumerable<IPending?> steps)
    {
        var routine = new Routine(owner, steps.GetEnumerator());
        // Joins before its first step, so that End can take out a routine that finishes at once.
        _waiting.Add(routine);
        Advance(routine);
    }

    public void Resume()
    {
        foreach (var routine in _waiting)
        {
            if (routine.IsAbandoned)
                End(routine);
            else if (routine.LastFrame < Clock.Frame && routine.Steps.Current is null or { IsDone: true })
                Advance(routine);
        }
    }

    private void Advance(Routine routine)
    {
        // Stamped before the step: a routine started in frame 7 ahead of Resume is not advanced
        // again until frame 8.
        routine.LastFrame = Clock.Frame;
        try
        {
            if (routine.Steps.MoveNext())
                return;
        }
        catch (Exception error) when (engine.Survives(error)) { }
        End(routine);
    }

    private void End(Routine routine)
    {
        _waiting.Remove(routine);
        try
        {
            routine.Steps.Dispose();
        }
        catch (Exception error) when (engine.Survives(error)) { }
    }

    private sealed record Routine(Component Owner, IEnumerator<IPending?> Steps)
    {
        /// <summary>
        /// A node switched off and on between two walks looks active again, but its count has gone,
        /// say, from 2 to 3.
        /// </summary>
        private readonly int _deactivationsAtStart = Owner.Node.TimesDeactivated;

        public int LastFrame { get; set; }

        public bool IsAbandoned =>
            Owner.IsDestroyed || !Owner.Node.IsActiveInScene || Owner.Node.TimesDeactivated != _deactivationsAtStart;
    }
}
