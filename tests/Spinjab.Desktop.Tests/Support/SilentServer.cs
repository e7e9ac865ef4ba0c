using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Spinjab.Desktop.Tests.Support;

/// <summary>A web server on this machine's loopback that takes connections and never answers them.</summary>
public sealed class SilentServer : IDisposable
{
    private readonly HeldConnections connections;

    public SilentServer()
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        Address = string.Create(CultureInfo.InvariantCulture, $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndPoint!).Port}/ad-units.json");
        connections = new HeldConnections(listener);
    }

    /// <summary>The address of a document on it.</summary>
    public string Address { get; }

    /// <summary>Connections taken so far.</summary>
    public int Connections => connections.Count;

    public void Dispose() => connections.Dispose();
}
