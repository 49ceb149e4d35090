/*
 * Accepts loopback connections in a background loop and handles each on its own task: read the
 * request head, note its first line, then answer, stay silent or drop the connection. The
 * constructor starts listening, so Address can be used at once. Handlers and the test thread share
 * the list of request lines under a lock. Dispose cancels one token that ends the accept loop and
 * any waiting handler.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Services.Fixtures;

/// <summary>A tiny HTTP server on 127.0.0.1 that answers every request the same way, for the connectivity probe.</summary>
internal sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly ServerReply _reply;
    private readonly int _status;
    private readonly List<string> _requestLines = [];

    public LocalHttpServer(ServerReply reply, int status = 200)
    {
        _reply = reply;
        _status = status;
        // Port 0 lets the system pick a free port. The real number is known only after Start, so
        // Address is built after it.
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        var port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        Address = new Uri($"http://127.0.0.1:{port}/probe");
        _ = Task.Run(ServeAsync);
    }

    public Uri Address { get; }

    /// <summary>The first line of every request received ("HEAD /probe HTTP/1.1").</summary>
    public IReadOnlyList<string> RequestLines
    {
        get
        {
            lock (_requestLines)
            {
                // Returns a copy made under the lock, so a caller can enumerate it while handlers
                // go on adding lines.
                return [.. _requestLines];
            }
        }
    }

    public void Dispose()
    {
        // Cancelling first wakes pending accepts, reads and the endless delay. Code that asks for
        // the token after it is disposed gets an ObjectDisposedException, which both catch filters
        // accept.
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a silent connection does not keep the next one from being accepted.
            _ = Task.Run(() => HandleAsync(client));
        }
    }

    private async Task HandleAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = await ReadHeadAsync(stream);
                if (head.Length == 0)
                {
                    // Closed before sending anything (a client that gave up while connecting): no request.
                    return;
                }

                // Noted before the reply is sent, so a client that has its answer can already find
                // its request in the list.
                lock (_requestLines)
                {
                    _requestLines.Add(head.Split("\r\n")[0]);
                }

                switch (_reply)
                {
                    case ServerReply.Status:
                        // A redirect status such as 302 gets a target on this same server. A
                        // client that followed it would leave a second request line, ending in
                        // /probe/moved.
                        var location = _status is >= 300 and < 400 ? $"Location: {Address}/moved\r\n" : string.Empty;
                        var response = $"HTTP/1.1 {_status} Test\r\nContent-Length: 0\r\n{location}Connection: close\r\n\r\n";
                        await stream.WriteAsync(Encoding.ASCII.GetBytes(response), _stop.Token);
                        break;
                    case ServerReply.Silent:
                        // Holds the connection open until Dispose cancels the token; the exception
                        // this raises is swallowed below.
                        await Task.Delay(Timeout.Infinite, _stop.Token);
                        break;
                    case ServerReply.CloseConnection:
                        // With a linger time of 0, closing the socket resets the connection
                        // instead of ending it in the normal way. The close itself happens when
                        // the using block ends.
                        client.Client.LingerState = new LingerOption(true, 0);
                        break;
                }
            }
            catch (Exception ex) when (ex is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
            }
        }
    }

    /// <summary>
    /// A head may arrive in several pieces, so reading goes on until the blank line that ends it.
    /// If the client closes first, whatever arrived is returned, which is an empty string when
    /// nothing did.
    /// </summary>
    private async Task<string> ReadHeadAsync(NetworkStream stream)
    {
        var text = new StringBuilder();
        var buffer = new byte[1024];
        while (!text.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer, _stop.Token);
            if (read == 0)
            {
                break;
            }

            text.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        return text.ToString();
    }
}

/// <summary>
/// The status code given to the server matters only for Status; the other two replies ignore it.
/// </summary>
public enum ServerReply
{
    /// <summary>Answers with the given status code.</summary>
    Status,

    /// <summary>Reads the request and never answers.</summary>
    Silent,

    /// <summary>Reads the request and drops the connection without an answer.</summary>
    CloseConnection,
}
