namespace Plinkora.LocalServices.Events;

/// <summary>A trace, attribution or analytics service that writes each call to the event file, without its secrets.</summary>
internal sealed class RecordingService(string name, EventFile file) : IServiceClass
{
    public object? Call(string method, params object?[] args)
    {
        file.Append(
            new EventLine
            {
                time = Clock.UtcNow,
                service = name,
                method = method,
                args = Array.ConvertAll(args, argument => argument is Secret ? argument.ToString() : argument),
            }
        );
        return null;
    }
}
