namespace Kavrin.Engine.Hosting;

/// <summary>Work that goes on across frames. It is polled, and a routine can wait for it.</summary>
public interface IPending
{
    bool IsDone { get; }
}
