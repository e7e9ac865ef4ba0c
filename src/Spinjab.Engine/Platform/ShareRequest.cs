namespace Spinjab.Engine.Platform;

/// <summary>
/// What is handed to the share sheet, built up call by call as a phone's share plug-in takes it: a file (with a MIME
/// type, or none), a subject, a text, an address, and a callback that learns the result and the target chosen. The items
/// are kept in the order they were given.
/// </summary>
public sealed class ShareRequest(ShareSheet sheet)
{
    private readonly List<ShareItem> items = [];

    public IReadOnlyList<ShareItem> Items => items;

    public Action<ShareResult, string?>? Callback { get; private set; }

    public string? File => Find(ShareItemKind.File);

    public string? Subject => Find(ShareItemKind.Subject);

    public string? Text => Find(ShareItemKind.Text);

    public string? Url => Find(ShareItemKind.Url);

    public ShareRequest AddFile(string path, string? mimeType = null) => Add(ShareItemKind.File, path, mimeType);

    public ShareRequest SetSubject(string subject) => Add(ShareItemKind.Subject, subject);

    public ShareRequest SetText(string text) => Add(ShareItemKind.Text, text);

    public ShareRequest SetUrl(string url) => Add(ShareItemKind.Url, url);

    /// <summary>Called once, on the frame loop, when the sheet closes: the result and the target (null when dismissed).</summary>
    public ShareRequest SetCallback(Action<ShareResult, string?> callback)
    {
        Callback = callback;
        return this;
    }

    /// <summary>Opens the share sheet with what has been given.</summary>
    public void Share() => sheet.Open(this);

    private ShareRequest Add(ShareItemKind kind, string value, string? mimeType = null)
    {
        items.Add(new ShareItem(kind, value, mimeType));
        return this;
    }

    private string? Find(ShareItemKind kind)
    {
        foreach (var item in items)
        {
            if (item.Kind == kind)
                return item.Value;
        }
        return null;
    }
}
