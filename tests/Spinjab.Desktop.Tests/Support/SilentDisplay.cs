using System.Globalization;
using System.Net.Sockets;

namespace Spinjab.Desktop.Tests.Support;

/// <summary>An X display that takes connections and never says a word: a Unix socket at <c>/tmp/.X11-unix/XN</c>, as
/// an X server keeps one, on a number no other display holds.</summary>
public sealed class SilentDisplay : IDisposable
{
    private const string SocketFolder = "/tmp/.X11-unix";

    private readonly HeldConnections connections;
    private readonly string path;

    public SilentDisplay()
    {
        Directory.CreateDirectory(SocketFolder);
        // Far above the numbers the virtual displays of the other tests take.
        var number = Random.Shared.Next(50_000, 60_000);
        while (File.Exists(SocketPath(number)) || File.Exists($"/tmp/.X{number}-lock"))
            number++;
        path = SocketPath(number);
        var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        listener.Bind(new UnixDomainSocketEndPoint(path));
        listener.Listen();
        Display = ":" + number.ToString(CultureInfo.InvariantCulture);
        connections = new HeldConnections(listener);
    }

    /// <summary>The value of DISPLAY that names it.</summary>
    public string Display { get; }

    public void Dispose()
    {
        connections.Dispose();
        File.Delete(path);
    }

    private static string SocketPath(int number) => Path.Combine(SocketFolder, "X" + number.ToString(CultureInfo.InvariantCulture));
}
