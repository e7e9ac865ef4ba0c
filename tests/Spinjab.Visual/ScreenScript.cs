using System.Globalization;
using System.Text;

namespace Spinjab.Visual;

/// <summary>
/// One screen of the suite: a recording the game replays, whose comment lines also say how to run it. A line
/// <c># run: OPTIONS</c> gives the game's options (at least <c>--seed</c> and <c>--frames</c>, the step the screenshot
/// is taken at); each <c># ignore: X Y WIDTH HEIGHT WHY</c> leaves a box of the view out of the comparison. The game
/// reads every comment line as a comment.
/// </summary>
public sealed record ScreenScript(string Name, string Path, IReadOnlyList<string> Arguments, IReadOnlyList<IgnoredBox> Ignored)
{
    private const string RunDirective = "# run:";
    private const string IgnoreDirective = "# ignore:";

    /// <summary>Options the suite gives every run itself.</summary>
    private static readonly string[] SuiteOptions =
        ["--size", "--screenshot", "--data-dir", "--report", "--replay", "--fixed-step", "--fps"];

    /// <summary>Every recording in <paramref name="folder"/>, in the order of their names.</summary>
    public static IReadOnlyList<ScreenScript> ReadAll(string folder) =>
        Directory.GetFiles(folder, "*.jsonl").Order(StringComparer.Ordinal).Select(Read).ToList();

    /// <exception cref="InvalidDataException">A directive is missing or malformed; the message names the file and line.</exception>
    public static ScreenScript Read(string path)
    {
        IReadOnlyList<string>? arguments = null;
        var ignored = new List<IgnoredBox>();
        var lines = File.ReadAllLines(path);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            var where = $"{path}:{i + 1}";
            if (line.StartsWith(RunDirective, StringComparison.Ordinal))
            {
                if (arguments is not null)
                    throw new InvalidDataException($"{where}: a second '{RunDirective}' line");
                arguments = Options(line[RunDirective.Length..], where);
            }
            else if (line.StartsWith(IgnoreDirective, StringComparison.Ordinal))
            {
                ignored.Add(Box(line[IgnoreDirective.Length..], where));
            }
        }
        if (arguments is null)
            throw new InvalidDataException($"{path}: no '{RunDirective} --seed N --frames N ...' line");
        return new ScreenScript(System.IO.Path.GetFileNameWithoutExtension(path), path, arguments, ignored);
    }

    private static List<string> Options(string text, string where)
    {
        var options = Words(text, where);
        var names = options.Select(option => option.Split('=')[0]).ToList();
        foreach (var required in (string[])["--seed", "--frames"])
        {
            if (!names.Contains(required))
                throw new InvalidDataException($"{where}: the run needs {required}, so that it is the same every time");
        }
        if (names.FirstOrDefault(SuiteOptions.Contains) is { } taken)
            throw new InvalidDataException($"{where}: {taken} is the suite's own to give");
        return options;
    }

    private static IgnoredBox Box(string text, string where)
    {
        var words = text.Trim().Split(' ', 5, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 5 && Number(words[0]) is { } x && Number(words[1]) is { } y && Number(words[2]) is { } width && Number(words[3]) is { } height)
            return new IgnoredBox(x, y, width, height, words[4]);
        throw new InvalidDataException($"{where}: an ignored box is '{IgnoreDirective} X Y WIDTH HEIGHT why', in pixels of the 540x960 view");
    }

    private static int? Number(string word) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>The words of an option line; a word in double quotes may hold spaces or be empty (<c>--ad-units ""</c>).</summary>
    private static List<string> Words(string text, string where)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        bool inWord = false, quoted = false;
        foreach (var c in text)
        {
            if (c == '"')
            {
                (quoted, inWord) = (!quoted, true);
            }
            else if (char.IsWhiteSpace(c) && !quoted)
            {
                if (inWord)
                    words.Add(word.ToString());
                (word.Length, inWord) = (0, false);
            }
            else
            {
                word.Append(c);
                inWord = true;
            }
        }
        if (quoted)
            throw new InvalidDataException($"{where}: a quote is not closed");
        if (inWord)
            words.Add(word.ToString());
        return words;
    }
}
