namespace Plinkora.Data.Tasks;

/// <summary>The current step of a chain, and the day's progress toward it.</summary>
public class MTaskInfo(int key, int level, int animValue, int preValue)
{
    /// <summary>The step's row in the Task table.</summary>
    public int key = key;

    /// <summary>The step's target.</summary>
    public int animValue = animValue;

    /// <summary>The day's progress.</summary>
    public int preValue = preValue;
    public int level = level;

    public bool IsCompleted() => preValue >= animValue;
}
