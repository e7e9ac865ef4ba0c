namespace Spinjab.Engine.Platform;

/// <summary>The desktop's own means behind the share sheet's actions. Each action says plainly what it did, or why the
/// desktop could not do it; none throws. Called on the frame loop's thread.</summary>
public interface IDesktopShell
{
    /// <summary>The user's pictures folder, or null when the desktop has none.</summary>
    string? PicturesFolder { get; }

    /// <summary>Puts the picture in the PNG file at <paramref name="path"/> on the clipboard, where the desktop allows it.</summary>
    ShellOutcome CopyPicture(string path);

    ShellOutcome CopyText(string text);

    /// <summary>Opens the folder holding <paramref name="path"/> in the file manager.</summary>
    ShellOutcome ShowInFolder(string path);
}
