using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Purrlour.Game.Tests;

/// <summary>A web server on loopback that answers only when the test says so, and as badly as the test likes.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Socket> waiting = [];

    public LoopbackServer()
    {
        listener.Start();
        new Thread(Accept) { IsBackground = true }.Start();
    }

    public string Host => $"http://{listener.LocalEndpoint}";

    /// <summary>The paths and queries that have been asked for and not answered.</summary>
    public string[] Waiting => [.. waiting.Keys.Order(StringComparer.Ordinal)];

    /// <summary>Waits for a request that begins so, answers it and returns it in full.</summary>
    public string Answer(string path, byte[] body, int status = 200, int missingBytes = 0)
    {
        string? asked = null;
        SpinWait.SpinUntil(() => (asked = Array.Find(Waiting, each => each.StartsWith(path))) is not null, 30_000);
        Assert.True(waiting.TryRemove(asked ?? "", out Socket? client), $"Nobody asked for {path}");
        string head =
            $"HTTP/1.1 {status} X\r\nContent-Length: {body.Length + missingBytes}\r\nConnection: close\r\n\r\n";
        client.Send([.. Encoding.ASCII.GetBytes(head), .. body]);
        client.Dispose();
        return asked!;
    }

    public string Answer(string path, string body, int status = 200) =>
        Answer(path, Encoding.UTF8.GetBytes(body), status);

    public void Dispose()
    {
        listener.Dispose();
        foreach (Socket client in waiting.Values)
            client.Dispose();
    }

    private void Accept()
    {
        try
        {
            while (true)
            {
                Socket client = listener.AcceptSocket();
                using var request = new StreamReader(new NetworkStream(client));
                if (request.ReadLine()?.Split(' ') is [_, var path, _])
                    waiting[path] = client;
            }
        }
        catch (Exception e) when (e is SocketException or IOException or InvalidOperationException)
        {
            // The test is over.
        }
    }
}
