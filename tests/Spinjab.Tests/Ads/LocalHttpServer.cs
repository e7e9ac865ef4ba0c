/*
 * Accepts connections in a background loop and answers each on a task of its own, looking the path
 * up in a table of pages. Tests fill the table through Answer, Redirect and Hang, then give the
 * result of Address to the code under test. Each connection carries one request and one response
 * and is then closed, except for hung ones, which stay open until Dispose.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Spinjab.Tests.Ads;

/// <summary>A real HTTP server on 127.0.0.1 at a port the system picks. Each path answers with its own status and body,
/// or never answers at all; anything else is a 404 page.</summary>
internal sealed class LocalHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose, so servers in parallel tests do not collide. The real number
    /// is known only after Start.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Respond reads this on other threads without a lock, so register pages before sending the
    /// first request.
    /// </summary>
    private readonly Dictionary<string, Page> pages = new(StringComparer.Ordinal);
    /// <summary>
    /// Clients that get no answer are kept here so that their connections stay open. Respond and
    /// Dispose run on different threads, so both lock the list.
    /// </summary>
    private readonly List<TcpClient> held = [];
    private readonly CancellationTokenSource stop = new();

    public LocalHttpServer()
    {
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address(string path) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}";

    public void Answer(string path, int status, string contentType, string body) => pages[path] = new Page(status, contentType, Encoding.UTF8.GetBytes(body));

    /// <summary>Requests for <paramref name="path"/> are sent on to <paramref name="location"/> with a 302.</summary>
    public void Redirect(string path, string location) => pages[path] = new Page(302, "text/plain", [], location);

    /// <summary>Requests for <paramref name="path"/> are read and never answered.</summary>
    public void Hang(string path) => pages[path] = new Page(0, "", []);

    /// <summary>An address on this machine where nothing listens, so connecting is refused.</summary>
    public static string RefusingAddress()
    {
        // Borrows a port from the system and gives it back, which yields one that was free a
        // moment ago.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/ad-units.json";
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                // Cancelling or stopping the listener in Dispose surfaces as one of these, and is
                // the normal way out of the loop.
                return;
            }
            // Not awaited, so a slow client does not hold up the next one.
            _ = Task.Run(() => Respond(client));
        }
    }

    private async Task Respond(TcpClient client)
    {
        var stream = client.GetStream();
        var reader = new StreamReader(stream, Encoding.ASCII);
        var requestLine = await reader.ReadLineAsync() ?? "";
        // Skips the headers up to the blank line that ends them. A closed connection reads as null
        // and ends the loop too.
        while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
        {
        }
        // "GET /good.json HTTP/1.1" gives "/good.json". A line with fewer than two parts counts as
        // "/".
        var path = requestLine.Split(' ') is [_, var p, ..] ? p : "/";
        var page = pages.GetValueOrDefault(path) ?? new Page(404, "text/html", Encoding.UTF8.GetBytes("<html><body><h1>404 Not Found</h1></body></html>"));
        if (page.Status == 0)
        {
            lock (held)
                held.Add(client);
            return;
        }
        var location = page.Location is null ? "" : $"Location: {page.Location}\r\n";
        // Content-Length counts the encoded bytes, not the characters, so it stays right for text
        // beyond ASCII.
        var head = $"HTTP/1.1 {page.Status} {(page.Status == 200 ? "OK" : "Not Found")}\r\nContent-Type: {page.ContentType}\r\n{location}"
                   + $"Content-Length: {page.Body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(page.Body);
        client.Dispose();
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held)
        {
            foreach (var client in held)
                client.Dispose();
        }
        stop.Dispose();
    }

    /// <summary>
    /// Status 0 marks a page that is never answered. Location is set only for redirects.
    /// </summary>
    private sealed record Page(int Status, string ContentType, byte[] Body, string? Location = null);
}
