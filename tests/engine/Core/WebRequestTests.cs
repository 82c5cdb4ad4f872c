/*
 * Checks how web requests end: unusable addresses, timeouts, redirects and certificate errors. A
 * listener on the loopback address, at a free port chosen by the system, stands in for the server,
 * and the tests answer on its raw connections or leave them silent. Requests are awaited through
 * Completion, without a running frame loop.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Engine.Tests.Core;

public sealed class WebRequestTests : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public WebRequestTests() => _listener.Start();

    private string Authority => _listener.LocalEndpoint.ToString()!;

    public void Dispose() => _listener.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("file:///no/such/certificate")]
    public void An_unusable_address_fails_at_once(string url)
    {
        // System.Net has a WebRequest as well, so the name is written in full.
        var request = Engine.Core.WebRequest.Get(url).Send();

        Assert.Equal(WebResult.NoAnswer, request.Result);
        // The word occurs in the second address, so the error must not repeat the address.
        Assert.DoesNotContain("certificate", request.Error);
    }

    [Fact]
    public async Task A_silent_server_times_out_without_the_frame_loop()
    {
        // The system completes the connection for a listening socket even if nobody accepts it, so
        // the request connects and then hears nothing.
        var request = new Engine.Core.WebRequest(HttpMethod.Get, $"http://{Authority}/certificate") { Timeout = 0.1f }.Send();
        await request.Completion;

        Assert.Equal("The request timed out.", request.Error);
    }

    [Theory]
    [InlineData(200, WebResult.Success)]
    [InlineData(307, WebResult.Refused)]
    public async Task Redirects_are_followed_up_to_the_limit(int secondStatus, WebResult result)
    {
        var request = new Engine.Core.WebRequest(HttpMethod.Get, $"http://{Authority}/") { MaxRedirects = 1, Timeout = 5 }.Send();
        // One redirect is allowed. The first 307 is followed; a second one is over the limit and
        // comes back as Refused with its own status, while 200 succeeds.
        foreach (var status in new[] { 307, secondStatus })
        {
            using var client = await _listener.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            // Reads the request up to the blank line that ends its headers before answering. The
            // answer closes the connection, so the next round has to accept a new one.
            while (await reader.ReadLineAsync() is { Length: > 0 }) { }
            await using var writer = new StreamWriter(client.GetStream());
            await writer.WriteAsync($"HTTP/1.1 {status} X\r\nLocation: /on\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
        }
        await request.Completion;

        Assert.Equal((result, secondStatus), (request.Result, request.Status));
    }

    [Fact]
    public async Task A_server_that_cannot_be_trusted_gives_a_certificate_error()
    {
        using var key = ECDsa.Create();
        using var selfSigned = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        var request = Engine.Core.WebRequest.Get($"https://{Authority}/").Send();
        await using var tls = new SslStream((await _listener.AcceptTcpClientAsync()).GetStream());
        // The client breaks off when it sees the self-signed certificate, which can make the
        // server's side throw as well. That exception is swallowed, as the request's own error is
        // what counts.
        await Record.ExceptionAsync(() => tls.AuthenticateAsServerAsync(selfSigned));
        await request.Completion;

        Assert.Contains("certificate", request.Error);
    }
}
