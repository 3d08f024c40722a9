namespace Purrlour.Game;

/// <summary>An HTTP GET that completes on the world's own thread. A routine may wait for it.</summary>
public sealed class WebRequest : Awaitable
{
    private static readonly HttpClient Client = new();
    private static readonly WorldLocal<TimeSpan> timeLimit = new(() => TimeSpan.FromSeconds(30));

    private bool done;

    private WebRequest() { }

    /// <summary>How long a request may take, its body included.</summary>
    public static TimeSpan TimeLimit
    {
        get => timeLimit.Value;
        set => timeLimit.Value = value;
    }

    public override bool IsDone => done;

    /// <summary>What went wrong, or null when the whole reply arrived with a status of success.</summary>
    public string? Error { get; private set; }

    public string Text { get; private set; } = "";

    public static WebRequest GetText(string address, Action<WebRequest>? onDone = null) =>
        Start(address, onDone, static (body, cancel) => body.ReadAsStringAsync(cancel));

    /// <summary>Streams the body into a file. After a failure, what is in the file is the caller's to remove.</summary>
    public static WebRequest Download(string address, string path, Action<WebRequest> onDone) =>
        Start(address, onDone, async (body, cancel) =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            await using FileStream file = File.Create(path);
            await body.CopyToAsync(file, cancel);
            return "";
        });

    private static WebRequest Start(
        string address, Action<WebRequest>? onDone, Func<HttpContent, CancellationToken, Task<string>> read)
    {
        var request = new WebRequest();
        World world = World.Current;
        TimeSpan limit = TimeLimit;
        Task.Run(async () =>
        {
            using var deadline = new CancellationTokenSource(limit);
            using var reply = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            return await read(reply.EnsureSuccessStatusCode().Content, deadline.Token);
        }).ContinueWith(fetch => world.Post(() =>
        {
            request.Complete(fetch);
            onDone?.Invoke(request);
        }), TaskScheduler.Default);
        return request;
    }

    private void Complete(Task<string> fetch)
    {
        done = true;
        if (fetch.IsCompletedSuccessfully)
            Text = fetch.Result;
        else
            Error = fetch.Exception?.InnerException?.Message ?? "The request timed out.";
    }
}
