using System.Net.Sockets;

namespace Spinjab.Desktop.Tests.Support;

/// <summary>Takes every connection a listening socket is offered and keeps it open without a word, until disposed
/// (with the listener).</summary>
public sealed class HeldConnections : IDisposable
{
    private readonly Socket listener;
    private readonly List<Socket> held = [];

    public HeldConnections(Socket listener)
    {
        this.listener = listener;
        _ = Hold();
    }

    /// <summary>Connections taken so far.</summary>
    public int Count
    {
        get
        {
            lock (held)
                return held.Count;
        }
    }

    public void Dispose()
    {
        listener.Dispose();
        lock (held)
            held.ForEach(connection => connection.Dispose());
    }

    private async Task Hold()
    {
        try
        {
            while (true)
            {
                var connection = await listener.AcceptAsync();
                lock (held)
                    held.Add(connection);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // The listener is gone.
        }
    }
}
