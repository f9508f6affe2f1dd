using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Limber.Tests;

/// <summary>A real HTTP server on this machine. Until it is told to serve, it lets callers in and never answers.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, port: 0);

    public LoopbackServer()
    {
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}";
    }

    public string Address { get; }
    public bool HasCaller => _listener.Pending();

    /// <summary>Answers one request, and gives back its first line, headers and body.</summary>
    public Task<(string[] Head, string Body)> Serve(int status = 200) =>
        Task.Run(async () =>
            {
                using var client = await _listener.AcceptTcpClientAsync();
                // Latin-1 reads one character for each byte, which is what the length counts.
                using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
                var head = new List<string>();
                while (await reader.ReadLineAsync() is [_, ..] line)
                    head.Add(line);
                var body = new char[
                    int.Parse(head.Single(line => line.StartsWith("Content-Length")).Split(':')[1])
                ];
                await reader.ReadBlockAsync(body);
                await client
                    .GetStream()
                    .WriteAsync(
                        Encoding.ASCII.GetBytes(
                            $"HTTP/1.1 {status} X\r\nConnection: close\r\nContent-Length: 2\r\n\r\nok"
                        )
                    );
                return (head.ToArray(), Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
            })
            .WaitAsync(TimeSpan.FromSeconds(20));

    public void Dispose() => _listener.Dispose();
}
