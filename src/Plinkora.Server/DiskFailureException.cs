namespace Plinkora.Server;

/// <summary>The server's own disk failed while an upload was written to it: no fault of the client's.</summary>
internal sealed class DiskFailureException(Exception cause) : Exception(cause.Message, cause)
{
    public Exception Cause => InnerException!;
}
