namespace CoilVale.Engine.Hosting;

/// <summary>One HTTP exchange. Implementations never throw: failures come back in the response.</summary>
public interface IHttpTransport
{
    Task<HttpExchangeResult> SendAsync(HttpExchange request, CancellationToken cancellation);
}
