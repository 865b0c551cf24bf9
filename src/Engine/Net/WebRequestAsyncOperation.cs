namespace Stratum.Engine;

/// <summary>A sent web request, to yield from a routine or to watch for completion.</summary>
public sealed class WebRequestAsyncOperation : AsyncOperation
{
    internal WebRequestAsyncOperation(WebRequest request) => Request = request;

    public WebRequest Request { get; }

    internal void Complete() => Finish();
}
