using System.Text;

namespace Spinjab.Engine.Ads;

/// <summary>
/// One GET of a small text document from an http, https or file address, on a worker thread: the ad-unit document. Any
/// answer counts as a response, whatever its status code. Failing to connect, an address of another kind, a body over
/// <see cref="MaxBytes"/>, and no complete answer within the time-out all count as connection-level failures. Under
/// fixed step, the first frame that asks <see cref="IsDone"/> waits for the answer (up to the time-out), so a replay
/// sees the answer on the same frame whatever the network did. Redirects are followed, at most
/// <see cref="MaxRedirects"/>, and only to http and https addresses: a server that points elsewhere (a file, a script)
/// fails the request like a connection that failed. No exception of the fetch ever reaches the caller.
/// </summary>
public sealed class DocumentRequest
{
    public const int MaxBytes = 64 * 1024;
    public const int MaxRedirects = 5;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private static readonly HttpClient Http = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };

    private readonly Task<Answer> answer;
    private readonly bool waitForAnswer;
    private readonly TimeSpan timeout;
    private Answer? result;

    private DocumentRequest(Task<Answer> answer, bool waitForAnswer, TimeSpan timeout)
    {
        this.answer = answer;
        this.waitForAnswer = waitForAnswer;
        this.timeout = timeout;
    }

    /// <summary>Starts fetching <paramref name="address"/>. <paramref name="waitForAnswer"/>: the world runs with a fixed step.</summary>
    public static DocumentRequest Get(string address, bool waitForAnswer, TimeSpan? timeout = null)
    {
        var limit = timeout ?? DefaultTimeout;
        return new DocumentRequest(Task.Run(() => Fetch(address, limit)), waitForAnswer, limit);
    }

    /// <summary>The request has ended, with a response or a failure.</summary>
    public bool IsDone
    {
        get
        {
            if (result is not null)
                return true;
            if (waitForAnswer)
                result = answer.Wait(timeout + TimeSpan.FromSeconds(1)) ? answer.Result : Answer.Failed("No answer within the time-out.");
            else if (answer.IsCompleted)
                result = answer.Result;
            return result is not null;
        }
    }

    /// <summary>A response arrived (of any status).</summary>
    public bool Succeeded => Ended.Error is null;

    /// <summary>The response's text; empty after a failure.</summary>
    public string Text => Ended.Text;

    /// <summary>Why the request failed; null after a response.</summary>
    public string? Error => Ended.Error;

    /// <summary>The HTTP status code of the response; 0 for a file, or after a failure.</summary>
    public int StatusCode => Ended.StatusCode;

    private Answer Ended => IsDone ? result! : throw new InvalidOperationException("The request has not ended yet.");

    private static async Task<Answer> Fetch(string address, TimeSpan timeout)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return Answer.Failed($"'{address}' is not an absolute address.");
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            if (uri.IsFile)
            {
                await using var file = new FileStream(uri.LocalPath, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, useAsync: true);
                return await ReadCapped(file, 0, cancel.Token);
            }
            if (!IsWeb(uri))
                return Answer.Failed($"'{address}' is not an http, https or file address.");
            return await FetchWeb(uri, cancel.Token);
        }
        catch (OperationCanceledException)
        {
            return Answer.Failed("No answer within the time-out.");
        }
        catch (Exception e)
        {
            // Whatever the network or the file system throws, the request has failed; the caller only ever sees that.
            return Answer.Failed(e.Message);
        }
    }

    private static async Task<Answer> FetchWeb(Uri uri, CancellationToken cancel)
    {
        for (var redirects = 0; ; redirects++)
        {
            using var response = await Http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel);
            if (IsRedirect((int)response.StatusCode) && response.Headers.Location is { } location)
            {
                var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                if (!IsWeb(next))
                    return Answer.Failed($"{uri} redirects to '{location}', which is not a web address.");
                if (redirects == MaxRedirects)
                    return Answer.Failed($"{uri} redirects more than {MaxRedirects} times.");
                uri = next;
                continue;
            }
            await using var body = await response.Content.ReadAsStreamAsync(cancel);
            return await ReadCapped(body, (int)response.StatusCode, cancel);
        }
    }

    private static bool IsWeb(Uri uri) => uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;

    private static bool IsRedirect(int status) => status is 301 or 302 or 303 or 307 or 308;

    private static async Task<Answer> ReadCapped(Stream body, int statusCode, CancellationToken cancel)
    {
        var buffer = new byte[MaxBytes + 1];
        var length = 0;
        while (length < buffer.Length)
        {
            var read = await body.ReadAsync(buffer.AsMemory(length), cancel);
            if (read == 0)
                return Answer.Response(statusCode, Decode(buffer.AsSpan(0, length)));
            length += read;
        }
        return Answer.Failed($"The document is larger than {MaxBytes / 1024} KiB.");
    }

    private static string Decode(ReadOnlySpan<byte> bytes)
    {
        var bom = Encoding.UTF8.Preamble;
        return Encoding.UTF8.GetString(bytes.StartsWith(bom) ? bytes[bom.Length..] : bytes);
    }

    private sealed record Answer(int StatusCode, string Text, string? Error)
    {
        public static Answer Response(int statusCode, string text) => new(statusCode, text, null);

        public static Answer Failed(string error) => new(0, "", error);
    }
}
