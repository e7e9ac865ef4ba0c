/*
 * Runs the project's WorkOutPaintersVersion build target and checks which sources its result
 * depends on. One test copies the sources to a temporary folder, appends comment lines there and
 * compares the versions before and after; the other runs the target on the real tree and compares
 * the result with PainterVersion.Game. VersionOf starts the build process and SourceRoot finds the
 * tree, so the tests need a dotnet host and must run from inside the source tree.
 */
using System.Diagnostics;
using Spinjab.Content.Pictures;

namespace Spinjab.Tests.Content.Pictures;

/// <summary>The painters' version is taken by the build, so these run the build's own step on a copy of the game's and
/// the art library's sources and change them there.</summary>
public sealed class PainterVersionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder, which Dispose
    /// removes.
    /// </summary>
    private readonly string copy = Directory.CreateTempSubdirectory("spinjab-painters-").FullName;

    public void Dispose() => Directory.Delete(copy, recursive: true);

    [Fact]
    public void The_version_changes_when_a_painter_or_a_recipe_changes_and_not_for_the_rest_of_the_game()
    {
        var project = CopyOfTheGamesSources();
        var built = VersionOf(project);

        // A comment is enough of a change, because the version has to follow the text of the
        // sources and not what they do.
        Append(project, "Gameplay/Circle_Round_Script.cs", "// not a painter");
        Append(project, "../Spinjab.Art/Sound/GameSounds.cs", "// not a painter");
        Assert.Equal(built, VersionOf(project));
        Append(project, "../Spinjab.Art/Art/Painting/Canvas.cs", "// a painter");
        var painterChanged = VersionOf(project);
        Assert.NotEqual(built, painterChanged);
        Append(project, "Content/HomeArtSizes.cs", "// a recipe");
        // Compared with the version after the first edit, not with the one at the start, which the
        // painter's change alone would already differ from.
        Assert.NotEqual(painterChanged, VersionOf(project));
    }

    [Fact]
    public void The_game_carries_the_version_its_build_took()
    {
        Assert.Equal(PainterVersion.Of(VersionOf(Path.Combine(SourceRoot(), "src", "Spinjab"))), PainterVersion.Game);
        Assert.Equal(ContentHash.Size, PainterVersion.Game.Length);
        Assert.NotEqual(PainterVersion.Of("a"), PainterVersion.Of("b"));
    }

    private string CopyOfTheGamesSources()
    {
        var root = SourceRoot();
        // MSBuild picks up shared files of this name from the folders above a project, so the copy
        // needs them at its root.
        foreach (var file in Directory.GetFiles(root, "Directory.*"))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        // The library goes beside the game, so that the relative path "../Spinjab.Art" still leads
        // to it.
        CopyProject(root, "Spinjab.Art");
        return CopyProject(root, "Spinjab");
    }

    private string CopyProject(string root, string name)
    {
        var source = Path.Combine(root, "src", name);
        var target = Path.Combine(copy, "src", name);
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(source, file);
            // Build output is left out. The path is relative to the project, so only names at its
            // top level are tested.
            if (relative.StartsWith("bin", StringComparison.Ordinal) || relative.StartsWith("obj", StringComparison.Ordinal))
                continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(target, relative))!);
            File.Copy(file, Path.Combine(target, relative));
        }
        return target;
    }

    private static void Append(string project, string file, string line) => File.AppendAllText(Path.Combine(project, file), line + "\n");

    /// <summary>What the build's step works out for the project in <paramref name="project"/>.</summary>
    private static string VersionOf(string project)
    {
        // The dotnet command line sets DOTNET_HOST_PATH for what it starts; without it, dotnet is
        // looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { "msbuild", Path.Combine(project, "Spinjab.csproj"), "-nologo", "-t:WorkOutPaintersVersion", "-getProperty:PaintersVersion" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // Errors are read while the output is being read; taking them one after the other could
        // hang once the unread pipe filled up.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"the build's step failed: {output}\n{errors.Result}");
        // Keeps an empty result or a stray message from being compared as though it were a
        // version.
        Assert.Matches("^[0-9a-f]{16,}$", output);
        return output;
    }

    private static string SourceRoot()
    {
        // Climbs from the test binaries' folder until one holds Spinjab.slnx; Parent is null above
        // the root, which ends the loop.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Spinjab.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException("the tests run outside the game's source tree");
    }
}
