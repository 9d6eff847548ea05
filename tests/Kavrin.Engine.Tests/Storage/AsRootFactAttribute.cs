namespace Kavrin.Engine.Tests.Storage;

/// <summary>A test that runs a process as another user, which only root may start.</summary>
public sealed class AsRootFactAttribute : FactAttribute
{
    public AsRootFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            Skip = "Only root, on Linux, can start a process as another user.";
    }
}
