using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Spinjab.Desktop.Tests.Support;

/// <summary>A web server on this machine's loopback that takes connections and never answers them.</summary>
public sealed class SilentServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly List<Socket> held = [];

    public SilentServer()
    {
        listener.Start();
        _ = HoldConnections();
    }

    public string Address => string.Create(CultureInfo.InvariantCulture, $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/ad-units.json");

    /// <summary>Connections taken so far.</summary>
    public int Connections
    {
        get
        {
            lock (held)
                return held.Count;
        }
    }

    public void Dispose()
    {
        listener.Stop();
        lock (held)
            held.ForEach(connection => connection.Dispose());
    }

    private async Task HoldConnections()
    {
        try
        {
            while (true)
            {
                var connection = await listener.AcceptSocketAsync();
                lock (held)
                    held.Add(connection);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            // The server is gone.
        }
    }
}
