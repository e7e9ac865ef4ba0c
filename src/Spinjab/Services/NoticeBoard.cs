using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;

namespace Spinjab.Services;

/// <summary>Shows the messages the player must read before playing on (a store that was set aside, progress that
/// cannot be saved), one at a time on a panel over the game, until the player taps it.</summary>
public sealed class NoticeBoard : Component
{
    private const float PanelWidth = 480f;
    private const float TextSize = 22f;
    private const float LineHeight = 30f;

    /// <summary>The panel's picture; a plain dark box without one.</summary>
    public Picture? Panel;

    [NotCopied] private GameObject? shown;
    [NotCopied] private int next;

    /// <summary>Whether a notice is on screen.</summary>
    public bool IsShowing => shown.Exists();

    protected override void OnStart() => ShowNext();

    // A notice can arrive in the middle of play (a save the disk refused), not only at the start.
    protected override void OnUpdate()
    {
        if (shown is null && next < World.Notices.Count)
            ShowNext();
    }

    private void ShowNext()
    {
        World.Destroy(shown);
        shown = null;
        if (next >= World.Notices.Count)
            return;
        var lines = Wrap(World.Notices[next++], PanelWidth - 60f);
        var height = 110f + lines.Count * LineHeight;

        shown = World.CreateObject("Notice", GameObject);
        shown.AddComponent(new Canvas { SortOrder = 900 });
        var dim = World.CreateObject("Notice Dim", shown);
        dim.AddComponent(new RectTransform()).FillParent();
        dim.AddComponent(new Image { Color = new Color(0f, 0f, 0.05f, 0.55f) });

        var box = World.CreateObject("Notice Panel", shown);
        box.AddComponent(new RectTransform { SizeDelta = new Vector2(PanelWidth, height) });
        box.AddComponent(Panel is null ? new Image { Color = new Color(0.1f, 0.12f, 0.25f), CornerRadius = 24f } : new Image { Picture = Panel });
        box.AddComponent<Button>().Clicked += ShowNext;
        var dismiss = dim.AddComponent<Button>();
        dismiss.Clicked += ShowNext;
        shown.AddComponent(new CloseOnEscape { Close = dismiss });

        for (var i = 0; i < lines.Count; i++)
            AddLine(box, lines[i], 36f + i * LineHeight, TextSize, Color.White);
        AddLine(box, "Tap to continue", height - 50f, 18f, new Color(1f, 0.85f, 0.4f));
    }

    private void AddLine(GameObject box, string text, float top, float size, Color color)
    {
        var line = World.CreateObject("Notice Line", box);
        line.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0f, 0f),
            AnchorMax = new Vector2(1f, 0f),
            Pivot = new Vector2(0.5f, 0f),
            AnchoredPosition = new Vector2(0f, top),
            SizeDelta = new Vector2(-60f, LineHeight),
        });
        line.AddComponent(new Label { Text = text, FontSize = size, Color = color });
    }

    /// <summary>Breaks a message into lines that fit <paramref name="width"/> pixels, at spaces. A word longer than a
    /// line, such as the full path of a file, is broken across lines of its own, after a '/' or '-' where it can be,
    /// so the whole of it can be read.</summary>
    private List<string> Wrap(string message, float width)
    {
        var lines = new List<string>();
        var current = "";
        foreach (var word in message.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            if (Fits(candidate, width))
            {
                current = candidate;
                continue;
            }
            if (current.Length > 0)
                lines.Add(current);
            current = word;
            while (!Fits(current, width) && current.Length > 1)
            {
                var cut = LongestFittingPiece(current, width);
                lines.Add(current[..cut]);
                current = current[cut..];
            }
        }
        if (current.Length > 0)
            lines.Add(current);
        return lines;
    }

    private bool Fits(string text, float width) => World.Text.MeasureWidth(text, TextSize) <= width;

    /// <summary>How much of <paramref name="word"/> goes on one line: up to a separator if one falls in the part that
    /// fits, otherwise as many characters as fit (at least one).</summary>
    private int LongestFittingPiece(string word, float width)
    {
        var fitting = 1;
        while (fitting < word.Length && Fits(word[..(fitting + 1)], width))
            fitting++;
        var separator = word.LastIndexOfAny(['/', '\\', '-', '.', '_'], fitting - 1);
        return separator > 0 ? separator + 1 : fitting;
    }
}
