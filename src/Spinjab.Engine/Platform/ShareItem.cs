namespace Spinjab.Engine.Platform;

/// <summary>One thing handed to the share sheet; a file may name its MIME type.</summary>
public readonly record struct ShareItem(ShareItemKind Kind, string Value, string? MimeType = null);
